using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>One of six yard layouts, drawn at creation and again on <see cref="checknow"/>.</summary>
#pragma warning disable CS8981
public sealed class randomjutut : Behaviour
#pragma warning restore CS8981
{
    public const int Layouts = 6;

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
