using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The trick button "trickmenu" of the HUD: opens and closes its three trick choices (children 0..2) and sends the chosen
/// trick to the bike through the camera's control relay; the button takes the chosen trick's colour. The bike resets
/// <see cref="nayttaanyt"/> when a trick ends.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class trickmenu : Behaviour
#pragma warning restore CS8981
{
    public static readonly Color StartColor = new(1f, 1f, 1f, 0.5f);
    public static readonly Color Trick1Color = new(0f, 1f, 0f, 0.5f);
    public static readonly Color Trick2Color = new(1f, 1f, 0f, 0.5f);
    public static readonly Color Trick3Color = new(0f, 0.3f, 1f, 0.5f);

    /// <summary>1 while the trick choices are open.</summary>
    public int nayttaanyt;

    public SceneObject? cameraa;

    private Image? image;

    protected override void Start()
    {
        cameraa = SceneObject.Find("Main Camera");
        image = GetComponent<Image>();
        if (image is not null)
        {
            image.Color = StartColor;
        }
    }

    /// <summary>`naytamenu`: opens the choices, or closes them when open.</summary>
    public void naytamenu()
    {
        nayttaanyt = nayttaanyt == 0 ? 1 : 0;
        ShowChoices(nayttaanyt == 1);
    }

    /// <summary>`sendtrick`: starts trick <paramref name="numberii"/> and closes the choices.</summary>
    public void sendtrick(int numberii)
    {
        if (cameraa?.GetComponent<BikeCamera>() is { } camera)
        {
            camera.BikeStuntnew(numberii);
        }
        else
        {
            Log.Warning($"{Name} (trickmenu): no BikeCamera on \"Main Camera\"; trick {numberii} not sent");
        }

        ShowChoices(false);
        nayttaanyt = 0;
        if (image is not null)
        {
            image.Color = ColorOf(numberii);
        }
    }

    /// <summary>The button's colour after trick <paramref name="trick"/>: green for 1, blue for 3, yellow for any other.</summary>
    public static Color ColorOf(int trick) => trick switch
    {
        1 => Trick1Color,
        3 => Trick3Color,
        _ => Trick2Color,
    };

    private void ShowChoices(bool shown)
    {
        for (var i = 0; i < 3 && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(shown);
        }
    }
}
