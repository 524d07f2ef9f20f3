/*
 * Ends the countdown as won when the car enters the trigger, then fades and loads the selection
 * scene. It shares endStatus with timerCountDown: whichever sets it first decides the result.
 */
using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The finish gate: the player car ("player_vehicle") through it before the time is up wins.</summary>
#pragma warning disable CS8981
public sealed class gatesScript : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? linkToScenario;

    protected override void Awake() => linkToScenario = SceneObject.Find(EndlessRoadScene.ControllerName);

    protected override void OnTriggerEnter(Collider other)
    {
        // The root's name is tested because the collider may sit on a child of the car.
        if (other.Transform.Root.SceneObject.Name != EndlessDemo.PlayerCar || linkToScenario?.GetComponent<timerCountDown>() is not { } timer || timer.endStatus)
        {
            return;
        }

        timer.lostStatus = "WIN !";
        timer.endStatus = true;
        StartRoutine(nameof(loadScene), 5f);
    }

    public IEnumerator loadScene(float secToWait)
    {
        // With 5 s this waits 4 s, leaving the last second for the fade.
        yield return Wait.Seconds(secToWait - 1f);
        SceneObject.AddComponent<fadeIn>();
        yield return Wait.Seconds(1f);
        Scenes.Load(EndlessDemo.SelectScene);
    }
}
