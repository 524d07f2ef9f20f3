namespace Kickstand.Engine;

/// <summary>A region of a texture, in pixels with the origin at the texture's top left.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? rect = null)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; set; } = "";

    public Texture2D Texture { get; }

    public Rect Rect { get; }
}
