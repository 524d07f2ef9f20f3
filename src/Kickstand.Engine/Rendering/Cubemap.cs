namespace Kickstand.Engine;

/// <summary>
/// Six square faces (+X, −X, +Y, −Y, +Z, −Z) for a skybox or an image effect to sample by direction. The faces are
/// CPU textures seen from inside the cube, row 0 at the top: on the four side faces up is +Y; the +Y face has +Z at
/// its bottom row, the −Y face +Z at its top row. A cubemap built from colours holds a sky gradient: the top colour
/// above, the horizon colour round the sides and the ground colour below.
/// </summary>
public sealed class Cubemap
{
    public Cubemap(Texture2D[] faces)
    {
        ArgumentNullException.ThrowIfNull(faces);
        if (faces.Length != 6)
        {
            throw new ArgumentException("a cubemap has six faces", nameof(faces));
        }

        Faces = faces;
    }

    public Texture2D[] Faces { get; }

    public int Size => Faces[0].Width;

    public static Cubemap Gradient(int size, Color top, Color horizon, Color ground)
    {
        var faces = new Texture2D[6];
        for (var f = 0; f < 6; f++)
        {
            var t = new Texture2D(size, size);
            for (var y = 0; y < size; y++)
            {
                // Rows run top to bottom: 0 on the side faces looks 45° up, the last row 45° down.
                var v = 1f - (y / (float)Math.Max(1, size - 1));
                var c = f switch
                {
                    2 => top,
                    3 => ground,
                    _ => v > 0.5f ? Color.Lerp(horizon, top, (v - 0.5f) * 2f) : Color.Lerp(ground, horizon, v * 2f),
                };
                for (var x = 0; x < size; x++)
                {
                    t.SetPixel(x, y, c.ToColor32());
                }
            }

            t.Apply();
            faces[f] = t;
        }

        return new Cubemap(faces);
    }
}
