using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A button tint: grey while pressed, half-transparent white on release.</summary>
#pragma warning disable CS8981
public sealed class nappivari : Behaviour
#pragma warning restore CS8981
{
    public static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 1f);

    // Channels given as 255 display as full white; the drawing clamps them.
    public static readonly Color Released = new(255f, 255f, 255f, 0.5f);

    public int childtoo;

    public void clicknow() => Tint(Pressed);

    public void clicknow2() => Tint(Released);

    private void Tint(Color colour)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
    }
}
