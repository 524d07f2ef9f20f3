using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Second watchdog: destroys a vehicle that has spent more than 5 s overturned (over its whole life, never reset)
/// while over 100 m from the object tagged "Player".
/// </summary>
public sealed class ESCheckFlip : Behaviour
{
    public const float OverturnedSeconds = 5f;

    public bool Reset;
    public float mytime;
    public Transform? player;

    protected override void Start() => player = SceneObject.FindWithTag("Player")?.Transform;

    protected override void Update()
    {
        if (!TrafficRefs.IsSet(player) || !UCTMath.IsOverturned(Transform.Up, Transform.Right))
        {
            return;
        }

        mytime += GameTime.Delta;
        if (mytime > OverturnedSeconds && UCTMath.CalculateVector3Distance(player.Position, Transform.Position) > ESCheckForCrashState.FarSquared)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
