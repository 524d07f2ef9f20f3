using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendercamera
#pragma warning restore CS8981
{
    public const string ShopRowName = "kauppamopot";
    public const string ShopText = "Loading bike shop...\nSelection changes daily";
    public const string HallText = "Loading parking hall...";

    private static readonly Vector3 ShopStep = new(2.5f, 0f, 0f);
    private static readonly Vector3 ShopStart = new(-10f, 0.9f, 1f);
    private static readonly Vector3 ShopAngles = new(0f, 135f, 11f);
    private static readonly Vector3 HallOffset = new(0f, 0.1f, -1.6f);
    private static readonly Vector3 HallAngles = new(0f, 180f, 11f);
    private static readonly string[] HolderNames = ["putkenpaikka", "turbonpaikka", "WheelBack", "WheelFront", "nitronpaikka", "chassisparent", "takarenkaanpaikka"];

    /// <summary>The model the shop offers in slot <paramref name="slot"/>: category 0 the first ten models, 1 the next ones.</summary>
    public static int ShopModel(int category, int slot)
    {
        var model = (category == 1 ? 12 : 0) + slot;
        return BikeModels.Exists(model) ? model : 0;
    }

    /// <summary>Opens the bike-shop row: ten kinematic copies in front of the camera, the first one selected.</summary>
    public void mopokauppaan()
    {
        valittukauppamopo = 0;
        varastossa = 0;
        if (GarageFind.Component<bikespawn>(bikespawn.ObjectName) is { } spawner)
        {
            spawner.loadingtext = ShopText;
            spawner.makeloading();
        }

        foreach (var old in SceneObject.FindAllWithTag(DisplayTag))
        {
            SceneObject.Destroy(old);
        }

        var row = GarageFind.Object(ShopRowName);
        if (row is null)
        {
            Log.Warning($"rendercamera: no \"{ShopRowName}\"; the shop row stays empty");
            return;
        }

        if (category is 0 or 1)
        {
            var canvas = GarageFind.Object("Canvas")?.Transform;
            for (var i = 0; i < pyorienmaara; i++)
            {
                var copy = Templates.Instantiate(BikeTemplates.NameOf(ShopModel(category, i)), canvas?.Position, canvas?.Rotation);
                if (copy is null)
                {
                    continue;
                }

                copy.Transform.Position = Transform.Position + ShopStart + (ShopStep * i);
                copy.Transform.EulerAngles = ShopAngles;
                copy.Name = Keys.Join("mopo", i);
                copy.Tag = DisplayTag;
                copy.Transform.SetParent(row.Transform, keepWorld: true);
                Still(copy);
                if (copy.Transform.Find("MainBody/MainBody2/chassisparent") is { } holder)
                {
                    HideHolderStages(holder);
                    holder.SceneObject.Name = Keys.Join("chassisparent", i);
                }
            }

            StartRoutine(nameof(varmistakauppaa));
        }

        if (GarageFind.Object("buybike") is { } buy && buy.Transform.ChildCount > 0 && buy.Transform.GetChild(0).GetComponent<Text>() is { } label)
        {
            label.Value = "Buy";
        }

        var first = FirstLive(row.Transform);
        first?.GetComponent<rendertiedot>()?.paivitamyyntitiedot();
        if (camerapivot is not null && first is not null)
        {
            var p = camerapivot.Transform.Position;
            camerapivot.Transform.Position = new Vector3(first.Transform.Position.X, p.Y, p.Z);
        }

        StartRoutine(nameof(varmistakauppavaihto));
    }

    public IEnumerator varmistakauppaa()
    {
        yield return Wait.Seconds(0.1f);
        if (SceneObject.Find("chassisparent") is { } holder)
        {
            HideHolderStages(holder.Transform);
            holder.Name = "chassisparenti";
        }
    }

    public IEnumerator varmistakauppavaihto()
    {
        yield return Wait.Seconds(0.2f);
        if (GarageFind.Object(ShopRowName) is { } row && FirstLive(row.Transform) is { } first)
        {
            first.GetComponent<rendertiedot>()?.paivitamyyntitiedot();
        }
    }

    /// <summary>The parking hall: each slot's bike in its bay, painted in its colours, holders suffixed with the slot.</summary>
    public IEnumerator varastoon()
    {
        if (GarageFind.Component<bikespawn>(bikespawn.ObjectName) is { } spawner)
        {
            spawner.loadingtext = HallText;
            spawner.makeloading();
        }

        valittuvarastoruutu = 0;
        valittumopotila = Settings.GetInt("mopoinuse") > 0 ? 1 : 0;
        if (camerapivot is not null && varastoruudut.Length > 0 && varastoruudut[0] is { } first)
        {
            var p = camerapivot.Transform.Position;
            camerapivot.Transform.Position = new Vector3(first.Transform.Position.X, p.Y, p.Z);
        }

        varastossa = 1;
        var painter = GarageFind.Component<sliderpaintchange>("savepaintbutton");
        var canvas = GarageFind.Object("Canvas")?.Transform;
        for (var s = 0; s < 8; s++)
        {
            mopo = Settings.GetInt(Keys.Join("mopoinslot", s));
            if (painter is not null)
            {
                painter.storedbody1 = Settings.GetInt(Keys.Join("mopocolor1inslot", s));
                painter.storedchassis = Settings.GetInt(Keys.Join("mopocolor2inslot", s));
                painter.storedrim1 = Settings.GetInt(Keys.Join("mopocolor3inslot", s));
                painter.storedrim2 = Settings.GetInt(Keys.Join("mopocolor4inslot", s));
            }

            if (mopo <= 0 || s >= varastoruudut.Length || varastoruudut[s] is not { } anchor)
            {
                continue;
            }

            var copy = Templates.Instantiate(BikeTemplates.NameOf(mopo), canvas?.Position, canvas?.Rotation);
            if (copy is null)
            {
                Log.Warning($"rendercamera: no bike template for slot {s} (model {mopo})");
                continue;
            }

            copy.Transform.Position = anchor.Transform.Position + HallOffset;
            copy.Transform.EulerAngles = HallAngles;
            copy.Name = Keys.Join("mopo", s);
            copy.Tag = DisplayTag;
            Still(copy);
            copy.Transform.SetParent(anchor.Transform, keepWorld: true);
            yield return Wait.Seconds(0.1f);
            painter?.loadvarikkocolors();
            foreach (var name in HolderNames)
            {
                foreach (var holder in copy.GetComponentsInChildren<Transform>(includeInactive: true))
                {
                    if (holder.SceneObject.Name == name)
                    {
                        holder.SceneObject.Name = Keys.Join(name, s);
                    }
                }
            }
        }

        var career = Settings.GetInt("mopoinuse") > 0;
        var slot0 = varastoruudut.Length > 0 && varastoruudut[0] is { Transform.ChildCount: > 0 } a ? a.Transform.GetChild(0) : null;
        var label = GarageFind.Object("buybike") is { Transform.ChildCount: > 0 } buy ? buy.Transform.GetChild(0).GetComponent<Text>() : null;
        if (slot0 is not null)
        {
            label?.Value = career ? "Change" : "Take";
            slot0.GetComponent<rendertiedot>()?.paivitavarastotiedot();
            varastoruuduntila = 1;
        }
        else
        {
            label?.Value = career ? "Store" : "";
            varastoruuduntila = 0;
        }
    }

    private static void Still(SceneObject copy)
    {
        if (copy.GetComponent<BikeControl>() is { } control)
        {
            SceneObject.Destroy(control);
        }

        if (copy.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    private static void HideHolderStages(Transform holder)
    {
        if (holder.ChildCount == 0)
        {
            return;
        }

        var stages = holder.GetChild(0);
        for (var k = 1; k <= 2 && k < stages.ChildCount; k++)
        {
            stages.GetChild(k).SceneObject.SetActive(false);
        }
    }

    // The first row copy whose removal is not already due (a rebuild's old copies go at the end of the frame).
    private static SceneObject? FirstLive(Transform row)
    {
        for (var i = 0; i < row.ChildCount; i++)
        {
            var c = row.GetChild(i).SceneObject;
            if (c.CompareTag(DisplayTag) && c.Name.StartsWith("mopo", StringComparison.Ordinal) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }
}
