using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Switches on the free-ride content (child 0) when the level key "maa" is 0 or less.</summary>
#pragma warning disable CS8981
public sealed class townmaster : Behaviour
#pragma warning restore CS8981
{
    protected override void Awake()
    {
        if (Settings.GetInt(Keys.Maa) <= 0 && Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
        }
    }
}
