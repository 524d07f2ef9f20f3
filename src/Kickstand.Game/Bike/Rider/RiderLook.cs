using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The rider's clothes for a bike: a jacket and a helmet from small palettes, each the one that stands furthest from
/// the bike's body and trim colours (and the helmet from the jacket), so the rider reads against the bike; dark
/// trousers, and gloves in a colour that stands out from the bike and the jacket (the grips are black). Police bikes get the uniform.
/// </summary>
public static class RiderLook
{
    private static readonly Color[] Jackets =
    [
        new(0.1f, 0.1f, 0.11f),
        new(0.12f, 0.22f, 0.55f),
        new(0.7f, 0.1f, 0.08f),
        new(0.32f, 0.36f, 0.18f),
        new(0.86f, 0.86f, 0.84f),
        new(0.95f, 0.5f, 0.1f),
        new(0.1f, 0.45f, 0.45f),
    ];

    private static readonly Color[] Helmets =
    [
        new(0.95f, 0.95f, 0.95f),
        new(0.85f, 0.12f, 0.1f),
        new(0.95f, 0.8f, 0.1f),
        new(0.08f, 0.08f, 0.09f),
        new(0.15f, 0.35f, 0.85f),
        new(0.65f, 0.67f, 0.7f),
    ];

    private static readonly Color[] Gloves =
    [
        new(0.62f, 0.42f, 0.22f),
        new(0.55f, 0.56f, 0.58f),
        new(0.75f, 0.12f, 0.1f),
    ];

    private static readonly Color PoliceJacket = new(0.08f, 0.12f, 0.3f);
    private static readonly Color DarkTrousers = new(0.12f, 0.13f, 0.16f);
    private static readonly Color DenimTrousers = new(0.16f, 0.2f, 0.34f);
    private static readonly Color Boots = new(0.1f, 0.08f, 0.07f);

    /// <summary>Rig options with the clothes for <paramref name="model"/>.</summary>
    public static HumanoidRigOptions Dress(HumanoidRigOptions options, BikeModel model)
    {
        var jacket = model.Police ? PoliceJacket : Farthest(Jackets, model.Body, model.Trim);
        var helmet = model.Police ? Helmets[0] : Farthest(Helmets, jacket, model.Body);
        var trousers = Luminance(jacket) < 0.2f ? DenimTrousers : DarkTrousers;
        return options with
        {
            JacketColor = jacket,
            HelmetColor = helmet,
            TrousersColor = trousers,
            GlovesColor = Farthest(Gloves, model.Body, jacket),
            ShoesColor = Boots,
            Helmet = true,
            Gloves = true,
        };
    }

    public static float Luminance(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    /// <summary>How far apart two colours look: brightness counts most, then hue.</summary>
    public static float Contrast(Color a, Color b)
    {
        var dl = Luminance(a) - Luminance(b);
        var dr = a.R - b.R;
        var dg = a.G - b.G;
        var db = a.B - b.B;
        return (2f * dl * dl) + (dr * dr) + (dg * dg) + (db * db);
    }

    // Far from the first colour, and at least half as far from the second; the first of the palette wins a tie.
    private static Color Farthest(Color[] palette, Color first, Color second)
    {
        var best = palette[0];
        var bestScore = float.MinValue;
        foreach (var c in palette)
        {
            var score = MathF.Min(Contrast(c, first), 2f * Contrast(c, second));
            if (score > bestScore)
            {
                bestScore = score;
                best = c;
            }
        }

        return best;
    }
}
