using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The wind-turbine yard's lights: <see cref="activatee"/> switches children 0 and 1 on.</summary>
#pragma warning disable CS8981
public sealed class turbinevarikko : Behaviour
#pragma warning restore CS8981
{
    public void activatee()
    {
        for (var i = 0; i < 2 && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(true);
        }
    }
}
