using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>One of three parking layouts, drawn at creation and again on <see cref="checknow"/>.</summary>
#pragma warning disable CS8981
public sealed class randomautot : Behaviour
#pragma warning restore CS8981
{
    public const int Layouts = 3;

    public int random;

    protected override void Awake()
    {
        random = Rng.Range(0, Layouts);
        if (random < Transform.ChildCount)
        {
            Transform.GetChild(random).SceneObject.SetActive(true);
        }
    }

    public void checknow() => random = RandomChild.Draw(Transform, Layouts);
}
