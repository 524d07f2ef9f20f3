using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Shows one of its object's first two children, chosen at random when it is created.</summary>
#pragma warning disable CS8981
public sealed class showmopot : Behaviour
#pragma warning restore CS8981
{
    protected override void Start()
    {
        var pick = Rng.Range(0, 2);
        if (pick < Transform.ChildCount)
        {
            Transform.GetChild(pick).SceneObject.SetActive(true);
        }
    }
}
