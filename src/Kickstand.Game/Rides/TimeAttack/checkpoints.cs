using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A checkpoint trigger "checkpoint" of a time-attack loop: a hit counts on the loop's finish "maali".</summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class checkpoints : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "checkpoint";

    public int isgoal;
    public int isend;

    public void hitnow()
    {
        if (SceneObject.Find(timeattack.ObjectName)?.GetComponent<timeattack>() is { } finish)
        {
            finish.checkpointnow();
        }
        else
        {
            Log.Warning("checkpoint: no \"maali\" with a lap timer; the hit counts nowhere");
        }
    }
}
