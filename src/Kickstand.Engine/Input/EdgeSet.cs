namespace Kickstand.Engine;

/// <summary>
/// Held, went-down and went-up flags of a set of buttons, advanced once per frame from raw device state. A press that
/// was released again before the frame still holds for one frame, so short taps are never lost.
/// </summary>
internal sealed class EdgeSet
{
    private readonly bool[] raw;
    private readonly bool[] pressLatch;
    private readonly bool[] held;
    private readonly bool[] down;
    private readonly bool[] up;
    private readonly bool[] stepDown;
    private bool anyStepDown;
    private int heldCount;

    public EdgeSet(int count)
    {
        raw = new bool[count];
        pressLatch = new bool[count];
        held = new bool[count];
        down = new bool[count];
        up = new bool[count];
        stepDown = new bool[count];
    }

    public bool AnyHeld => heldCount > 0;

    public bool Held(int i) => (uint)i < (uint)held.Length && held[i];

    public bool Down(int i) => (uint)i < (uint)down.Length && down[i];

    public bool Up(int i) => (uint)i < (uint)up.Length && up[i];

    /// <summary>Went down since the last fixed step ended: kept through frames without a step, seen by one step only.</summary>
    public bool StepDown(int i) => (uint)i < (uint)stepDown.Length && stepDown[i];

    public void EndStep()
    {
        if (anyStepDown)
        {
            Array.Clear(stepDown);
            anyStepDown = false;
        }
    }

    public void Set(int i, bool isDown)
    {
        if (isDown && !raw[i])
        {
            pressLatch[i] = true;
        }

        raw[i] = isDown;
    }

    public void ReleaseAll() => Array.Clear(raw);

    public void Advance()
    {
        heldCount = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var was = held[i];
            var now = raw[i] || (pressLatch[i] && !was);
            pressLatch[i] = false;
            held[i] = now;
            down[i] = now && !was;
            up[i] = was && !now;
            if (down[i])
            {
                stepDown[i] = true;
                anyStepDown = true;
            }

            if (now)
            {
                heldCount++;
            }
        }
    }
}
