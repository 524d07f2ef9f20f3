/*
 * Opens the paint shop for the displayed bike: menus and camera move into place, the tagged parts
 * are regrouped under "maalauspaikka", and what remains of "mopo1" is destroyed. The code relies
 * on child positions there, since child g stands for PaintTags[g] and the groups are switched by
 * index. Need, Child and PlaceChild throw MissingStep when something is absent; Run catches it,
 * and the steps before it stay done. Models 26 and 27 leave early, before any part is moved.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    /// <summary>The paint groups in order: the tag of group g is PaintTags[g]; the last two only where the model has them.</summary>
    public static readonly string[] PaintTags = ["swingarm", "chassis", "rim", "tankki", "lokari", "vannekeha", "tapit", "ratas2"];

    /// <summary>Models without the "tapit" and "ratas2" groups.</summary>
    public static bool HasNoPins(int model) => model is 4 or 20;

    // The paint shop: the buttons and layers switch, police bikes are refused, then the displayed bike is taken apart
    // into one group per tag under "maalauspaikka" and "mopo1" goes.
    private void PaintShop()
    {
        foreach (var name in PaintAreaButtons)
        {
            Interactable(name, true);
        }

        Child("helmetparent", 0, false);
        Child("Canvas", 2, false);
        Child("Canvas", 3, true);
        var garage = Garage;
        if (garage.mopo is 26 or 27)
        {
            Need<bikespawn>(bikespawn.ObjectName).spawncantpaint();
            return;
        }

        // Straight from the Looks page: the tuning copy stands in for "mopo1"; the looks visit ends first, so the
        // booth takes the display bike apart and not the copy.
        if (SceneObject.Find("mopo33") is not null)
        {
            garage.loadmymoped();
        }

        if (SceneObject.Find("mopo1") is null)
        {
            Click();
            garage.maalaanyt = 0;
            Move("paintmenu", Away1);
            DestroyChildren("maalauspaikka");
            Child("paintmenu", 0, false);
            StartRebuild();
        }

        garage.maalaanyt = 1;
        Need("camerapivot").Transform.LocalEulerAngles = Vector3.Zero;
        Need("Main Camera").Transform.LocalPosition = PaintCamera;
        Click();
        ToAnchor("paintmenu");
        Move("partsmenu", Away1);
        Move("buydecalsmenu", Away1);
        Child("maalaamo", 1, false);

        var place = Need("maalauspaikka").Transform;
        var pins = !HasNoPins(Settings.GetInt(Keys.Mopo));
        // Eight groups with pins, six without; the two optional tags have to stay last in
        // PaintTags for this cut to work.
        var groups = pins ? PaintTags.Length : PaintTags.Length - 2;
        for (var g = 0; g < groups; g++)
        {
            var tag = PaintTags[g];
            respawns = SceneObject.FindAllWithTag(tag);
            count = 0;
            foreach (var part in respawns)
            {
                // The first part of a tag becomes child g, provided that every earlier tag
                // supplied a part and the place began empty. Further parts are then moved under
                // that first one: of three "rim" parts, one is child 2 and holds the other two.
                // World poses are kept, so the parts do not shift.
                part.Transform.SetParent(place, keepWorld: true);
                EnableMesh(part);
                // For swingarm and rim, colliders on the part's children are left as they are.
                if (tag is not ("swingarm" or "rim"))
                {
                    for (var c = 0; c < part.Transform.ChildCount; c++)
                    {
                        EnableMesh(part.Transform.GetChild(c).SceneObject);
                    }
                }

                if (count > 0)
                {
                    part.Transform.SetParent(PlaceChild(place, g), keepWorld: true);
                    EnableMesh(part);
                }

                count++;
            }
        }

        PlaceChild(place, 5).SceneObject.Name = "vannekeha";
        var ring = Need("vannekeha").Transform;
        // The trip under child 2 and back puts the ring last in the child list. With eight groups
        // it moves from 5 to 7, so "tapit" slides to 5 and "ratas2" to 6; with six it stays at 5.
        ring.SetParent(PlaceChild(place, 2), keepWorld: true);
        ring.SetParent(place, keepWorld: true);
        if (!pins)
        {
            PlaceChild(place, 5).SceneObject.SetActive(false);
        }
        else
        {
            PlaceChild(place, 5).SceneObject.Name = "tapit";
            // Each detach takes child 5: first "tapit", then "ratas2", which leaves the ring at 5.
            // Adding them back in that order gives "tapit" 6 and the first gear 7.
            PlaceChild(place, 5).SetParent(null, keepWorld: true);
            PlaceChild(place, 5).SetParent(null, keepWorld: true);
            Need("tapit").Transform.SetParent(place, keepWorld: true);
            Need("tapit").Transform.SetParent(place, keepWorld: true);
            for (var pass = 0; pass < 2; pass++)
            {
                foreach (var gear in SceneObject.FindAllWithTag("ratas2"))
                {
                    gear.Transform.SetParent(place, keepWorld: true);
                }
            }

            PlaceChild(place, 5).SceneObject.SetActive(false);
        }

        for (var i = 0; i <= 4; i++)
        {
            PlaceChild(place, i).SceneObject.SetActive(false);
        }

        if (pins)
        {
            PlaceChild(place, 6).SceneObject.SetActive(false);
            PlaceChild(place, 7).SceneObject.SetActive(false);
        }

        // Child 3 is the "tankki" group, the one visible when the shop opens.
        PlaceChild(place, 3).SceneObject.SetActive(true);
        // Comes after the regrouping, because destroying the bike also destroys parts still under
        // it.
        Destroy("mopo1");
        Settings.SetInt("tarroittaa", 0);
    }

    private static Transform PlaceChild(Transform place, int index) =>
        index < place.ChildCount ? place.GetChild(index) : throw new MissingStep($"\"maalauspaikka\" has no child {index}");

    private static void EnableMesh(SceneObject part)
    {
        if (part.GetComponent<MeshCollider>() is { } mesh)
        {
            mesh.Enabled = true;
        }
    }
}
