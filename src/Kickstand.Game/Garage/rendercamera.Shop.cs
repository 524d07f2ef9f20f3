/*
 * Runs the bike shop and holds the helpers that the hall shares with it. The three mopoiksi
 * methods set the category and call mopokauppaan, which clears the displayed copies, builds a new
 * row and selects its first bike. The next and previous methods move valittukauppamopo, and
 * ShopCopy turns that number into a standing copy for the info texts and for buybike. varastossa
 * decides whether the action button buys here or acts on a hall slot. A purchase writes the career
 * record first, then returns to the garage view through BackHome and loadmymoped.
 */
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

    /// <summary>
    /// Spacing along x: copy 0 stands 10 units to the left of the controller, copy 3 at -10 + 3 *
    /// 2.5 = -2.5, and copy 9 at 12.5.
    /// </summary>
    private static readonly Vector3 ShopStep = new(2.5f, 0f, 0f);
    private static readonly Vector3 ShopStart = new(-10f, 0.9f, 1f);
    private static readonly Vector3 ShopAngles = new(0f, 135f, 11f);

    /// <summary>Where the camera pivot goes back to after a purchase or a slot action.</summary>
    public static readonly Vector3 PivotHome = new(0.2f, -4.8f, 40.31f);

    private static readonly string[] CareerButtons = ["gotoplay", "openpartsmenu", "openpaintmenu", "openupgradesmenu", "opensellmenu"];

    public void mopoiksi()
    {
        category = 0;
        mopokauppaan();
    }

    public void mopoiksi2()
    {
        category = 1;
        mopokauppaan();
    }

    public void mopoiksi3()
    {
        category = 2;
        mopokauppaan();
    }

    /// <summary>Opens the bike-shop row: ten kinematic copies of the day's offer of the category, the first one selected.</summary>
    public void mopokauppaan()
    {
        valittukauppamopo = 0;
        // Sends the shared action button to buybike instead of selectvarastoslot.
        varastossa = 0;
        Loading(ShopText);
        // Hall and shop copies carry the same tag, so this clears either view. Destroyed copies
        // can linger until the end of the frame, which is why ShopCopy skips them.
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

        var offer = ShopOffer.For(ShopOffer.Today(), category);
        var canvas = GarageFind.Object("Canvas")?.Transform;
        // The shorter of the row size and the day's offer sets the limit.
        for (var i = 0; i < pyorienmaara && i < offer.Count; i++)
        {
            var copy = Templates.Instantiate(BikeTemplates.NameOf(offer[i]), canvas?.Position, canvas?.Rotation);
            if (copy is null)
            {
                Log.Warning($"rendercamera: no bike template for shop slot {i} (model {offer[i]})");
                // The gap stays visible because positions use i, but ShopCopy counts standing
                // copies: if number 2 is missing, ShopCopy(2) returns the bike built for i = 3.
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
                // The plain name is given up here, so a later search for "chassisparent" does not
                // land on this copy.
                holder.SceneObject.Name = Keys.Join("chassisparent", i);
            }
        }

        StartRoutine(nameof(varmistakauppaa));
        BuyLabel("Buy");
        var first = ShopCopy(0);
        first?.GetComponent<rendertiedot>()?.paivitamyyntitiedot();
        if (camerapivot is not null && ShopCopy(valittukauppamopo) is { } selected)
        {
            var p = camerapivot.Transform.Position;
            camerapivot.Transform.Position = new Vector3(selected.Transform.Position.X, p.Y, p.Z);
        }

        StartRoutine(nameof(varmistakauppavaihto));
    }

    /// <summary>
    /// Shortly after the build, treats the one object that still answers to the plain holder name
    /// in the same way, then renames it so that the next search passes it by.
    /// </summary>
    public IEnumerator varmistakauppaa()
    {
        yield return Wait.Seconds(0.1f);
        if (SceneObject.Find("chassisparent") is { } holder)
        {
            HideHolderStages(holder.Transform);
            holder.Name = "chassisparenti";
        }
    }

    /// <summary>
    /// Repeats the info update of the first copy once the row has stood for 0.2 s.
    /// </summary>
    public IEnumerator varmistakauppavaihto()
    {
        yield return Wait.Seconds(0.2f);
        ShopCopy(0)?.GetComponent<rendertiedot>()?.paivitamyyntitiedot();
    }

    /// <summary>
    /// With the default ten slots the selection stops at 9. In a row of six copies, stepping from 5
    /// to 6 finds nothing and lands on 3.
    /// </summary>
    public void nextkauppamopo()
    {
        siirtyylaskuri = 0;
        if (valittukauppamopo >= pyorienmaara - 1)
        {
            return;
        }

        valittukauppamopo++;
        siirtyy = 1;
        BuyLabel("Buy");
        if (ShopCopy(valittukauppamopo)?.GetComponent<rendertiedot>() is { } shown)
        {
            shown.paivitamyyntitiedot();
            return;
        }

        // A row with fewer copies than slots falls back to copy 3.
        valittukauppamopo = 3;
        ShopCopy(3)?.GetComponent<rendertiedot>()?.paivitamyyntitiedot();
    }

    public void prevkauppamopo()
    {
        siirtyylaskuri = 0;
        if (valittukauppamopo <= 0)
        {
            return;
        }

        valittukauppamopo--;
        siirtyy = 1;
        BuyLabel("Buy");
        ShopCopy(valittukauppamopo)?.GetComponent<rendertiedot>()?.paivitamyyntitiedot();
    }

    /// <summary>The action button of the shop and the hall.</summary>
    public void ostanappia()
    {
        // varastoon sets this to 1 and mopokauppaan sets it back to 0.
        if (varastossa == 1)
        {
            selectvarastoslot();
        }
        else
        {
            buybike();
        }
    }

    /// <summary>Buys the selected shop bike as the career bike, or asks to store the old one, or opens the coin shop.</summary>
    public void buybike()
    {
        // Every check comes before the first write, so a refused purchase leaves the coins and the
        // career record untouched.
        if (ShopCopy(valittukauppamopo)?.GetComponent<rendertiedot>() is not { } offer)
        {
            Log.Warning($"rendercamera: no shop bike {valittukauppamopo} to buy");
            return;
        }

        if (offer.mopo <= 0)
        {
            Log.Warning("rendercamera: model 0 is not for sale");
            return;
        }

        var price = offer.prize;
        coins = Settings.GetInt(Keys.Coins);
        // A balance equal to the price is enough and leaves 0. This check runs before the one for
        // an owned bike, so a player short of coins gets the coin shop in either case.
        if (coins < price)
        {
            if (GarageFind.Object("shopmenu") is { } shop)
            {
                shop.Transform.LocalPosition = Vector3.Zero;
            }

            return;
        }

        if (Settings.GetInt(CareerRecord.Model) > 0)
        {
            GarageFind.Component<bikespawn>(bikespawn.ObjectName)?.spawnstorebike();
            return;
        }

        coins -= price;
        Settings.SetInt(Keys.Coins, coins);
        Payout.Count(Keys.PaidMoped);
        Settings.SetInt(CareerRecord.Model, offer.mopo);
        for (var k = 1; k <= 4; k++)
        {
            Settings.SetInt(CareerRecord.Colour(k), 0);
        }

        for (var g = 0; g < CareerRecord.Groups; g++)
        {
            // A bought bike starts with every group at stage 0 and condition 100, replacing
            // whatever the previous career bike left under these keys.
            Settings.SetInt(CareerRecord.Stage(g), 0);
            Settings.SetInt(CareerRecord.Condition(g), 100);
        }

        if (GarageFind.Component<Text>("coins") is { } label)
        {
            label.Value = NumberFormat.Coins(coins);
        }

        ChildActive("alapalkkiparent", 0, true);
        foreach (var name in CareerButtons)
        {
            if (GarageFind.Component<Selectable>(name) is { } button)
            {
                button.Interactable = true;
            }
        }

        // Child 0 of garageparent is the garage view, child 1 is switched off when leaving the
        // shop, and selectvarastoslot does the same with child 2 for the hall.
        ChildActive("garageparent", 1, false);
        ChildActive("garageparent", 0, true);
        siirtyy = 0;
        BackHome();
        // The offer belongs to a copy that BackHome has just marked for destruction; its model
        // number can still be read within this frame.
        Settings.SetInt(Keys.Mopo, offer.mopo);
        loadmymoped();
    }

    /// <summary>Makes model <paramref name="moposs"/> the career bike in the stock colours and reloads the garage.</summary>
    public void mopoooo(int moposs)
    {
        // Stages and conditions keep their stored values. The scene load runs Start again, which
        // rebuilds the displayed bike.
        Settings.SetInt(CareerRecord.Model, moposs);
        for (var k = 1; k <= 4; k++)
        {
            Settings.SetInt(CareerRecord.Colour(k), 0);
        }

        Scenes.Load(GarageScene.BuildIndex);
    }

    /// <summary>The <paramref name="index"/>-th shop copy still standing (a rebuild's old copies go at the end of the frame).</summary>
    public static SceneObject? ShopCopy(int index)
    {
        // Returns null for a negative index, a missing row or an index past the last standing
        // copy.
        if (index < 0 || SceneObject.Find(ShopRowName) is not { } row)
        {
            return null;
        }

        var t = row.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).SceneObject;
            if (c.IsDestroyed || !c.CompareTag(DisplayTag))
            {
                continue;
            }

            // Counts down over valid copies only: index 2 is compared as 2, 1 and 0, so the third
            // one is returned.
            if (index-- == 0)
            {
                return c;
            }
        }

        return null;
    }

    // Window away, camera home, the displayed copies gone: the garage view comes back.
    private void BackHome()
    {
        if (camerapivot is not null)
        {
            camerapivot.Transform.Position = PivotHome;
        }

        if (GarageFind.Object("bikeshopwindow") is { } window)
        {
            // The window is moved far out of view rather than deactivated.
            window.Transform.LocalPosition = new Vector3(9990f, 0f, 0f);
        }

        foreach (var old in SceneObject.FindAllWithTag(DisplayTag))
        {
            SceneObject.Destroy(old);
        }
    }

    private static void Loading(string text)
    {
        if (GarageFind.Component<bikespawn>(bikespawn.ObjectName) is { } spawner)
        {
            // The text has to be set before makeloading is called. Without a spawner no loading
            // screen is requested and the caller carries on.
            spawner.loadingtext = text;
            spawner.makeloading();
        }
    }

    private static void BuyLabel(string value)
    {
        // The label is the Text on the first child of "buybike"; if any part of that chain is
        // missing, nothing changes.
        if (GarageFind.Object("buybike") is { Transform.ChildCount: > 0 } buy && buy.Transform.GetChild(0).GetComponent<Text>() is { } label)
        {
            label.Value = value;
        }
    }

    private static void ChildActive(string name, int index, bool on)
    {
        // A missing parent or an index past its last child is ignored; the index must not be
        // negative.
        if (GarageFind.Object(name)?.Transform is { } t && index < t.ChildCount)
        {
            t.GetChild(index).SceneObject.SetActive(on);
        }
    }

    /// <summary>
    /// Turns a bike into a display piece: only the control component is removed, and a kinematic
    /// body is not moved by gravity or collisions.
    /// </summary>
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

        // The stages sit one level down, under the holder's first child. Numbers 1 and 2 are
        // hidden, number 0 is left as it is, and a shorter list ends the loop early.
        var stages = holder.GetChild(0);
        for (var k = 1; k <= 2 && k < stages.ChildCount; k++)
        {
            stages.GetChild(k).SceneObject.SetActive(false);
        }
    }
}
