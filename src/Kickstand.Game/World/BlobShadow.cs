using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The cheap shadow under a vehicle or a walker: a soft dark disc lying flat, tagged "varjo" so the graphics option
/// can switch it off where the sun casts real shadows.
/// </summary>
public static class BlobShadow
{
    public const string Tag = "varjo";

    private const int TextureSize = 64;

    private static readonly Lazy<Sprite> SharedSprite = new(Paint);

    /// <summary>The soft disc every blob shares.</summary>
    public static Sprite Sprite => SharedSprite.Value;

    /// <summary>
    /// Adds a blob of a length and width in metres under <paramref name="parent"/>, at a local position on the ground;
    /// <paramref name="keepFlat"/> holds it flat under a parent that pitches (a bike).
    /// </summary>
    public static SpriteRenderer Add(Transform parent, Vector3 localPosition, float length, float width, bool keepFlat = false)
    {
        var blob = new SceneObject("varjo") { Tag = Tag };
        blob.Transform.SetParent(parent, false);
        blob.Transform.LocalPosition = localPosition;

        // The quad's plane is the object's XY: lay it on the ground, facing up.
        blob.Transform.LocalRotation = Rot.Euler(90f, 0f, 0f);
        blob.Transform.LocalScale = new Vector3(width, length, 1f);
        var sprite = blob.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite;
        sprite.PixelsPerUnit = TextureSize;
        sprite.Color = new Color(0f, 0f, 0f, 0.55f);
        if (keepFlat)
        {
            blob.AddComponent<BlobShadowFollow>().drop = -localPosition.Y;
        }

        return sprite;
    }

    private static Sprite Paint()
    {
        var texture = new Texture2D(TextureSize, TextureSize) { Name = "varjo" };
        var half = TextureSize * 0.5f;
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var d = new Vector2(x + 0.5f - half, y + 0.5f - half).Length() / half;
                var a = Math.Clamp(1f - d, 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(MathF.Sqrt(a) * 255f)));
            }
        }

        texture.Apply();
        return new Sprite(texture) { Name = "varjo" };
    }
}
