/*
 * Checks that a bike built from a template offers the paint booth the pieces it works on. For each
 * model the theory builds a copy inside a real garage, collects its pieces by paint tag, and
 * checks their renderer, texture key and collider, going one level down into the children for most
 * areas. A separate fact covers the helmet, which is not part of a bike.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage.Paint;

/// <summary>Every template carries its booth areas as tagged, paintable pieces with their colliders off.</summary>
public class BikePaintPiecesTests
{
    public static TheoryData<int> Models() => new(Enumerable.Range(0, BikeModels.Count));

    [Theory]
    [MemberData(nameof(Models))]
    public void EveryAreaHasAPaintablePieceWithItsColliderOff(int model)
    {
        using var host = new GarageHost();
        var bike = host.Runtime.Templates.Instantiate(BikeTemplates.NameOf(model))!;
        // Models 4 and 20 have only six areas; for them the last two tags must find nothing on the
        // bike.
        var areas = model is 4 or 20 ? 6 : 8;
        var missing = new List<string>();
        for (var g = 0; g < 8; g++)
        {
            // The garage's own bike carries the same tags, so only pieces below this copy count.
            var pieces = SceneObject.FindAllWithTag(showoptions2.PaintTags[g]).Where(o => o.Transform.IsChildOf(bike.Transform)).ToList();
            if (g >= areas)
            {
                Assert.Empty(pieces);
                continue;
            }

            if (pieces.Count == 0)
            {
                // Collected instead of failing at once, so the message names all missing areas of
                // the model together.
                missing.Add(showoptions2.PaintTags[g]);
            }

            foreach (var p in pieces)
            {
                Assert.NotNull(p.GetComponent<MeshRenderer>());
                Assert.StartsWith(PaintKeys.For(Keys.Join("mopo", model), showoptions2.PaintTags[g]), p.GetComponent<PaintableTexture>()!.Key);
                Assert.False(p.GetComponent<MeshCollider>()!.Enabled);
                // For these two areas the children are left unchecked.
                if (g is 0 or 2)
                {
                    continue;
                }

                for (var c = 0; c < p.Transform.ChildCount; c++)
                {
                    var part = p.Transform.GetChild(c);
                    if (part.GetComponent<MeshRenderer>() is not null)
                    {
                        Assert.NotNull(part.GetComponent<PaintableTexture>());
                        Assert.False(part.GetComponent<MeshCollider>()!.Enabled);
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "missing " + string.Join(", ", missing));
    }

    [Fact]
    public void TheHelmetIsPaintable()
    {
        using var host = new GarageHost();
        var helmet = SceneObject.Find("helmetparent")!.Transform.GetChild(0);
        Assert.Equal(PaintKeys.For("helmet", "0"), helmet.GetComponent<PaintableTexture>()!.Key);
        // Only the collider's presence is required here, not that it is off.
        Assert.NotNull(helmet.GetComponent<MeshCollider>());
    }
}
