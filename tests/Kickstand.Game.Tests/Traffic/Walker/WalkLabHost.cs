/*
 * Runs a walking lab scene without a window and exposes the walker's parts to tests. The
 * constructor loads the scene and looks the parts up; tests then set keys and advance time through
 * Steps or Seconds. Keys stay down until released by another call.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic.Walker;

/// <summary>The real "walklab" or "walklabfp" scene, headless, in frames of one physics step; keys go in as a player presses them.</summary>
internal sealed class WalkLabHost : IDisposable
{
    public const float StepDelta = 0.02f;

    private readonly Runtime.Scope scope;

    public WalkLabHost(string scene = WalkLab.Name)
    {
        Runtime = new Runtime();
        Runtime.Log.Sink = null;
        // The static lookups below work on the current runtime, so this must come before the scene
        // is loaded and searched.
        scope = Runtime.MakeCurrent();
        GameSetup.Register(Runtime);
        Assert.True(Runtime.LoadSceneNow(scene), $"{scene} is registered");
        Walker = SceneObject.Find(WalkerTemplates.Name)!.GetComponent<ES_UniversalCharacterController>()!;
        Controller = Walker.GetComponent<CharacterController>()!;
        Animator = Walker.GetComponent<Animator>()!;
    }

    public Runtime Runtime { get; }

    public ES_UniversalCharacterController Walker { get; }

    public CharacterController Controller { get; }

    public Animator Animator { get; }

    public Vector3 Position => Walker.Transform.Position;

    public void Keys(bool down, params Key[] keys)
    {
        foreach (var k in keys)
        {
            Runtime.Input.SetKey(k, down);
        }
    }

    public void Steps(int count, Action? eachStep = null, float dt = StepDelta)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(dt);
            // Runs after the frame, so a callback sees that frame's result.
            eachStep?.Invoke();
        }
    }

    /// <summary>
    /// Rounding keeps a quotient just under a whole number from losing a frame; 1.5 s gives 75.
    /// </summary>
    public void Seconds(float s, Action? eachStep = null) => Steps((int)MathF.Round(s / StepDelta), eachStep);

    /// <summary>Puts the walker at <paramref name="at"/> (the camera follows within a step).</summary>
    public void Place(Vector3 at)
    {
        Walker.Transform.Position = at;
        // Hands the new position to physics before the next frame moves the walker from it.
        Physics.SyncTransforms();
        Steps(10);
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
