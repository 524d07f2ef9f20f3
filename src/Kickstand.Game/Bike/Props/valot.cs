using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A pair of lights blinking in turn, each on for 31 physics steps, at the Ultra graphics level ("shadow2" 2) and always
/// in the garage; at Low and High both stay dark.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class valot : Behaviour
#pragma warning restore CS8981
{
    public const string GraphicsKey = "shadow2";

    public int shadow;
    public int laskurii;
    public SceneObject? lapsi0;
    public SceneObject? lapsi1;
    public int valoon;

    protected override void Start()
    {
        if (Transform.ChildCount < 2)
        {
            Log.Warning($"{SceneObject.Name} (valot): needs two child lights");
            return;
        }

        lapsi0 = Transform.GetChild(0).SceneObject;
        lapsi1 = Transform.GetChild(1).SceneObject;
        shadow = Settings.GetInt(GraphicsKey);
        if (Scenes.ActiveIndex == 0)
        {
            shadow = 2;
        }
        else if (shadow is 0 or 1)
        {
            lapsi0.SetActive(false);
            lapsi1.SetActive(false);
        }
    }

    protected override void FixedUpdate()
    {
        if (shadow != 2 || lapsi0 is null || lapsi1 is null)
        {
            return;
        }

        laskurii++;
        if (laskurii < 31)
        {
            return;
        }

        laskurii = 0;
        if (valoon == 1)
        {
            valoon = 0;
            lapsi0.SetActive(true);
            lapsi1.SetActive(false);
        }
        else
        {
            valoon = 1;
            lapsi0.SetActive(false);
            lapsi1.SetActive(true);
        }
    }
}
