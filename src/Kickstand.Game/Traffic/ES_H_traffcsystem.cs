/*
 * Both phases share one counter, which is checked against the current phase's limit alone and set
 * to zero at a change, so time beyond the limit is not carried over into the next phase.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A stand-alone walk timer: waits <see cref="stoplenght"/> s, walks <see cref="walktime"/> s, and again.</summary>
public sealed class ES_H_traffcsystem : Behaviour
{
    public enum Phase
    {
        wait,
        go,
    }

    public float counter;
    public float stoplenght = 35f;
    public float walktime = 2f;
    public Phase phase = Phase.wait;

    protected override void FixedUpdate()
    {
        counter += GameTime.Delta;
        if (phase == Phase.wait && counter > stoplenght)
        {
            phase = Phase.go;
            counter = 0f;
        }
        else if (phase == Phase.go && counter > walktime)
        {
            phase = Phase.wait;
            counter = 0f;
        }
    }
}
