/*
 * Puts paints on bikes, and saves and charges for the chosen colours. `partnumber` selects the
 * area to paint: `Area` sets it from a button, the two load methods step it through all four areas
 * and leave it at 0. `Paint` then records the value in that area's stored field and gives the
 * matching renderers copies of the material. In hall mode handled objects lose their tag, so later
 * tag searches pass over them, and `Placing` limits a search to one bike. `savecolor` writes the
 * stored fields to the settings.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class sliderpaintchange
#pragma warning restore CS8981
{
    public const string Standard = "Standard";
    public const string VertexLit = "Mobile/VertexLit";

    /// <summary>
    /// The index is the area number held in `partnumber`; `AreaButtons` and `Stored` follow the
    /// same order, so the three must change together.
    /// </summary>
    private static readonly string[] AreaTags = ["body", "rim1", "rim", "chassis"];
    private static readonly string[] AreaButtons = ["selectbodypaint", "selectvanne1paint", "selectvanne2paint", "selectchassispaint"];
    private static readonly string[] Named23 = ["10rkatteet", "Mesh112"];
    private static readonly string[] Named26 = ["bike8katteet"];
    private static readonly string[] Named29 = ["h2r tankki", "h2r etukate", "ksk ninj00"];

    /// <summary>The hall bike being placed: its own named body pieces and tagged parts are the ones painted.</summary>
    public SceneObject? Placing { get; set; }

    /// <summary>
    /// Paint numbers start at 1, and the area must already be in `partnumber`.
    /// </summary>
    public void paintnow(int numberr) => Paint(numberr, hall: false);

    public void paintnow2(int numberrs) => Paint(numberrs, hall: true);

    public void isbody() => Area(0);

    public void isrim1() => Area(1);

    public void isrim2() => Area(2);

    public void ischassis() => Area(3);

    /// <summary>
    /// Buys the colours in the stored fields. With fewer coins than `price` it brings up the shop
    /// menu and saves nothing; an exact amount is enough, so 200 coins at a price of 200 leaves 0.
    /// </summary>
    public void savecolor()
    {
        coins = Settings.GetInt(Keys.Coins);
        if (coins < price)
        {
            if (GarageFind.Object("shopmenu") is { } shop)
            {
                shop.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }

            return;
        }

        Sound()?.soitaspray();
        // The saved order is body, chassis, rim1, rim2, which differs from the area order.
        // `LoadMopedColors` reads the keys back the same way, so a change here must be made there
        // too.
        Settings.SetInt("usedcolor1", storedbody1);
        Settings.SetInt("usedcolor2", storedchassis);
        Settings.SetInt("usedcolor3", storedrim1);
        Settings.SetInt("usedcolor4", storedrim2);
        if (GarageFind.Object("paintmenu") is { } menu)
        {
            menu.Transform.LocalPosition = new System.Numerics.Vector3(9990f, 150f, 0f);
        }

        coins -= price;
        Settings.SetInt(Keys.Coins, coins);
        if (SceneObject.Find("coins")?.GetComponent<Text>() is { } label)
        {
            label.Value = NumberFormat.CoinsHash(coins);
        }
    }

    /// <summary>
    /// Sets the four saved colours to 0 and reloads the garage. A 0 fails the `value &gt; 1` test
    /// in `LoadMopedColors`, so no area is painted from it.
    /// </summary>
    public void resetcolors()
    {
        for (var i = 1; i <= 4; i++)
        {
            Settings.SetInt(Keys.Join("usedcolor", i), 0);
        }

        partnumber = 0;
        Scenes.Load(GarageScene.BuildIndex);
    }

    /// <summary>The shading the "shadow2" setting picks for painted parts.</summary>
    public static string Shading() => Settings.GetInt("shadow2") == 1 ? Standard : VertexLit;

    partial void LoadMopedColors()
    {
        storedbody1 = Settings.GetInt("usedcolor1");
        storedchassis = Settings.GetInt("usedcolor2");
        storedrim1 = Settings.GetInt("usedcolor3");
        storedrim2 = Settings.GetInt("usedcolor4");
        // Career colours only on the career model; any other shown model keeps its own look.
        var career = Settings.GetInt(CareerRecord.Model);
        // Without a camera component the model is -1, which cannot equal a positive career model,
        // so nothing is painted.
        var shown = SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo ?? -1;
        var paint = career > 0 && shown == career;
        for (var a = 0; a < AreaTags.Length; a++)
        {
            // Must be set before `paintnow`, which takes its area from this field.
            partnumber = a;
            var value = Stored(a);
            // Both 0 and 1 leave the area unpainted; 2 is the lowest value applied. Unpainted
            // parts keep their material but still get the shading from the setting.
            if (paint && value > 1)
            {
                paintnow(value);
            }
            else
            {
                foreach (var o in SceneObject.FindAllWithTag(AreaTags[a]))
                {
                    if (o.GetComponent<MeshRenderer>() is { } r)
                    {
                        Shade(r);
                    }
                }
            }
        }

        partnumber = 0;
    }

    /// <summary>
    /// Works from the stored fields as they stand and reads no saved colours, so they must be
    /// filled beforehand. Unpainted areas are untagged too, so this bike's parts do not turn up
    /// when the next one is painted.
    /// </summary>
    partial void LoadVarikkoColors()
    {
        for (var a = 0; a < AreaTags.Length; a++)
        {
            partnumber = a;
            var value = Stored(a);
            if (value > 1)
            {
                paintnow2(value);
            }
            else
            {
                foreach (var o in Tagged(AreaTags[a]))
                {
                    o.Tag = "Untagged";
                }
            }
        }

        partnumber = 0;
    }

    /// <summary>
    /// Turns an area number into its stored colour; it must match the cases in `Paint`.
    /// </summary>
    private int Stored(int area) => area switch
    {
        0 => storedbody1,
        1 => storedrim1,
        2 => storedrim2,
        _ => storedchassis,
    };

    /// <summary>
    /// Takes a paint number from 1, so 3 uses `maalit[2]`. A number outside the list, or one whose
    /// slot is null, is logged and returns before any stored colour or renderer changes.
    /// </summary>
    private void Paint(int value, bool hall)
    {
        valittumaali = value - 1;
        if (valittumaali < 0 || valittumaali >= maalit.Length || maalit[valittumaali] is not { } m)
        {
            Log.Warning($"sliderpaintchange: no paint {value} in the list of {maalit.Length}");
            return;
        }

        switch (partnumber)
        {
            case 0:
                storedbody1 = value;
                Body(m, hall);
                break;
            case 1:
                storedrim1 = value;
                foreach (var o in Tagged("rim1"))
                {
                    // A rim object without a renderer of its own is painted through its first
                    // child; with neither, it is only passed to `Untag`.
                    if (o.GetComponent<MeshRenderer>() is { } r)
                    {
                        Shade(Own(r, m));
                    }
                    else if (o.Transform.ChildCount > 0 && o.Transform.GetChild(0).GetComponent<MeshRenderer>() is { } inner)
                    {
                        Shade(Own(inner, m));
                    }

                    Untag(o, hall);
                }

                break;
            case 2:
                storedrim2 = value;
                AreaPaint("rim", m, hall);
                break;
            default:
                storedchassis = value;
                AreaPaint("chassis", m, hall);
                break;
        }
    }

    /// <summary>
    /// The model decides which objects count as body: 23 and 26 use named pieces, 29 named pieces
    /// plus the tagged ones, any other model the tagged ones. The hall asks the camera for the
    /// model, since the bike there need not be the career bike; no camera gives 0 and so the
    /// default case.
    /// </summary>
    private void Body(Material m, bool hall)
    {
        var model = hall ? SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo ?? 0 : Settings.GetInt(CareerRecord.Model);
        switch (model)
        {
            case 26:
                foreach (var o in Named(Named26))
                {
                    if (o.GetComponent<MeshRenderer>() is { } r)
                    {
                        // Two copies let the slots differ in shading. Outside the hall, scene 1
                        // sets both to `VertexLit`, while other scenes set the first to `Standard`
                        // and leave the second with the paint's shading. In the hall both keep the
                        // paint's shading.
                        var first = new Material(m);
                        var second = new Material(m);
                        if (!hall)
                        {
                            var inRide = Scenes.ActiveIndex == 1;
                            first.Shading = inRide ? VertexLit : Standard;
                            if (inRide)
                            {
                                second.Shading = VertexLit;
                            }
                        }

                        r.Materials = [first, second];
                    }

                    Untag(o, hall);
                }

                UntagBody(hall);
                break;
            case 23:
                NamedPaint(Named23, m, hall);
                UntagBody(hall);
                break;
            case 29:
                NamedPaint(Named29, m, hall);
                foreach (var o in Tagged("body"))
                {
                    if (o.GetComponent<MeshRenderer>() is { } r)
                    {
                        var own = Own(r, m);
                        // In the hall these parts keep the paint's own shading, whereas
                        // `AreaPaint` applies the setting in both modes.
                        if (!hall)
                        {
                            Shade(own);
                        }
                    }

                    Untag(o, hall);
                }

                break;
            default:
                AreaPaint("body", m, hall);
                break;
        }
    }

    private void AreaPaint(string tag, Material m, bool hall)
    {
        foreach (var o in Tagged(tag))
        {
            if (o.GetComponent<MeshRenderer>() is { } r)
            {
                Shade(Own(r, m));
            }

            Untag(o, hall);
        }
    }

    /// <summary>
    /// Fills every material slot with its own copy, so a renderer with three slots gets three. One
    /// with none still gets one. No shading is set here.
    /// </summary>
    private void NamedPaint(string[] names, Material m, bool hall)
    {
        foreach (var o in Named(names))
        {
            if (o.GetComponent<MeshRenderer>() is { } r)
            {
                var slots = new Material?[Math.Max(1, r.Materials.Length)];
                for (var i = 0; i < slots.Length; i++)
                {
                    slots[i] = new Material(m);
                }

                r.Materials = slots;
            }

            Untag(o, hall);
        }
    }

    // Models 23 and 26 leave their tagged body parts as they are; in the hall they drop out of later searches.
    private void UntagBody(bool hall)
    {
        if (hall)
        {
            foreach (var o in Tagged("body"))
            {
                o.Tag = "Untagged";
            }
        }
    }

    /// <summary>
    /// With a live `Placing` bike the names are looked up below it only, and a missing name is
    /// skipped without trying the rest of the scene. Otherwise the whole scene is searched.
    /// </summary>
    private List<SceneObject> Named(string[] names)
    {
        var found = new List<SceneObject>();
        foreach (var name in names)
        {
            if (Placing is { IsDestroyed: false } bike)
            {
                if (bike.Transform.FindDeep(name) is { } own)
                {
                    found.Add(own.SceneObject);
                }
            }
            else if (SceneObject.Find(name) is { } o)
            {
                found.Add(o);
            }
        }

        return found;
    }

    /// <summary>
    /// The result also stays in the public `respawns` field, which the next call replaces. While a
    /// live bike is being placed, tagged objects outside its hierarchy are dropped from the list.
    /// </summary>
    private List<SceneObject> Tagged(string tag)
    {
        respawns = SceneObject.FindAllWithTag(tag);
        if (Placing is { IsDestroyed: false } bike)
        {
            respawns.RemoveAll(o => !o.Transform.IsChildOf(bike.Transform));
        }

        return respawns;
    }

    private static void Untag(SceneObject o, bool hall)
    {
        if (hall)
        {
            o.Tag = "Untagged";
        }
    }

    // The renderer gets its own copy, so a shading change stays on this object.
    private static Material Own(MeshRenderer r, Material m)
    {
        var own = new Material(m);
        r.Material = own;
        return own;
    }

    /// <summary>
    /// Shades a copy of the renderer's current material, so other objects using that material are
    /// unaffected; a renderer without one is left alone.
    /// </summary>
    private static void Shade(MeshRenderer r)
    {
        if (r.Material is { } m)
        {
            Shade(Own(r, m));
        }
    }

    private static void Shade(Material m) => m.Shading = Shading();

    /// <summary>
    /// Chooses the area for the next paint and whitens its button while greying the others; a
    /// button missing from the scene is skipped.
    /// </summary>
    private void Area(int area)
    {
        partnumber = area;
        for (var i = 0; i < AreaButtons.Length; i++)
        {
            if (SceneObject.Find(AreaButtons[i])?.GetComponent<Image>() is { } image)
            {
                image.Color = i == area ? Color.White : GarageColours.Grey;
            }
        }

        Sound()?.soitabuttonpush();
    }

    private static sound1? Sound() => SceneObject.Find("sound1")?.GetComponent<sound1>();
}
