using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The back key (Escape) fades the demo out and returns to "demo_Select" a second later.</summary>
#pragma warning disable CS8981
public sealed class toMainMenu : Behaviour
#pragma warning restore CS8981
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            SceneObject.AddComponent<fadeIn>();
            StartRoutine(nameof(sceneLoader), EndlessDemo.SelectScene);
        }
    }

    public IEnumerator sceneLoader(string sceneName)
    {
        yield return Wait.Seconds(1f);
        Scenes.Load(sceneName);
    }
}
