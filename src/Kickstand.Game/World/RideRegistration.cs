using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers what the ride scenes share (the spawner's templates and its start order) and scene 1, the town.</summary>
public static class RideRegistration
{
    /// <summary>The spawner starts before every other component, so their starts find the bike.</summary>
    public const int SpawnerOrder = -100;

    public static void Register(Runtime rt)
    {
        RideTemplates.Register(rt);
        AmbientShapes.Register(rt);
        MissionTemplates.Register(rt);
        PoliceCarTemplates.Register(rt);
        DeliveryTemplates.Register(rt);
        SpeedTraps.Register(rt);
        PropsLab.Register(rt);
        Lab2D.Register(rt);
        rt.SetExecutionOrder(typeof(bikespawn), SpawnerOrder);
        rt.SceneCatalog.Register(TownScene.BuildIndex, TownScene.Name, TownScene.Build);
        TimeAttackTrack.Register(rt);
        HeavyTrafficScene.Register(rt);
        ChallengeScene.Register(rt);
        EndlessRoadScene.Register(rt);
        DriftTrackScene.Register(rt);
        WheelieTrackScene.Register(rt);
        CheckGate.Register(rt);
        EndlessDemo.Register(rt);
    }
}
