/*
 * Runs the parking hall, where saved bikes stand in bays and can be exchanged with the career
 * bike. varastoon builds the copies over several frames, parents each one to its bay and sets
 * varastossa to 1, which makes the shared action button call selectvarastoslot. A bay's child
 * count then tells whether its slot shows a bike: SlotShown picks the label from it, and
 * selectvarastoslot chooses between swap, take and store. Settings holds the lasting record, while
 * the copies are display only and go when an action returns to the garage.
 */
using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendercamera
#pragma warning restore CS8981
{
    public const string HallText = "Loading parking hall...";
    public const float SlotTime = 0.1f;

    /// <summary>
    /// Added to the bay's world position as it stands, so turning a bay does not turn this offset.
    /// </summary>
    private static readonly Vector3 HallOffset = new(0f, 0.1f, -1.6f);
    private static readonly Vector3 HallAngles = new(0f, 180f, 11f);
    private static readonly string[] HolderNames = ["putkenpaikka", "turbonpaikka", "WheelBack", "WheelFront", "nitronpaikka", "chassisparent", "takarenkaanpaikka"];
    /// <summary>
    /// Must stay below HolderNames: static initialisers run in textual order, and MakeSuffixed
    /// would otherwise get a null array.
    /// </summary>
    private static readonly string[][] SuffixedHolders = MakeSuffixed();

    /// <summary>The parking hall: each slot's bike in its bay, painted in its colours, holders suffixed with the slot.</summary>
    public IEnumerator varastoon()
    {
        Loading(HallText);
        valittuvarastoruutu = 0;
        valittumopotila = Settings.GetInt(CareerRecord.Model) > 0 ? 1 : 0;
        if (camerapivot is not null && Bay(0) is { } first)
        {
            // Only x follows the bay; height and depth of the pivot stay as they are.
            var p = camerapivot.Transform.Position;
            camerapivot.Transform.Position = new Vector3(first.Position.X, p.Y, p.Z);
        }

        varastossa = 1;
        var painter = GarageFind.Component<sliderpaintchange>("savepaintbutton");
        var canvas = GarageFind.Object("Canvas")?.Transform;

        // Each parked bike takes 0.1 s, counted from the start so frame steps do not add up.
        var due = GameTime.Now;
        for (var s = 0; s < CareerRecord.Slots; s++)
        {
            var keys = CareerRecord.Slot(s);
            mopo = Settings.GetInt(keys[0]);
            if (painter is not null)
            {
                painter.storedbody1 = Settings.GetInt(keys[1]);
                painter.storedchassis = Settings.GetInt(keys[2]);
                painter.storedrim1 = Settings.GetInt(keys[3]);
                painter.storedrim2 = Settings.GetInt(keys[4]);
            }

            // Empty slots and missing bays leave before due grows, so they cost no waiting time.
            if (mopo <= 0 || Bay(s) is not { } anchor)
            {
                continue;
            }

            var copy = Templates.Instantiate(BikeTemplates.NameOf(mopo), canvas?.Position, canvas?.Rotation);
            if (copy is null)
            {
                // The slot's saved model stays while its bay has no child; selectvarastoslot
                // recognises that state and refuses to act.
                Log.Warning($"rendercamera: no bike template for slot {s} (model {mopo})");
                continue;
            }

            copy.Transform.Position = anchor.Position + HallOffset;
            copy.Transform.EulerAngles = HallAngles;
            copy.Name = Keys.Join("mopo", s);
            copy.Tag = DisplayTag;
            Still(copy);
            copy.Transform.SetParent(anchor, keepWorld: true);
            due += SlotTime;
            // Waits only for what is left of the schedule. If the second bike resumes at 0.215 s,
            // the third, due at 0.3 s, waits about 0.085 s instead of 0.1 s.
            yield return Wait.Seconds(MathF.Max(0f, due - GameTime.Now - 1e-4f));
            // During the wait another call, such as BackHome or mopokauppaan, may have destroyed
            // the tagged copies.
            if (copy.IsDestroyed)
            {
                continue;
            }

            if (painter is not null)
            {
                // Placing names the copy only for the duration of the colour call and is cleared
                // straight after.
                painter.Placing = copy;
                painter.loadvarikkocolors();
                painter.Placing = null;
            }

            SuffixHolders(copy.Transform, s);
        }

        // Comes last because SlotShown looks at the bay's children, which exist only once the loop
        // has placed them.
        SlotShown(valittuvarastoruutu);
    }

    /// <summary>
    /// Stops at index 7, the last entry of the eight-element varastoruudut. The move is only
    /// flagged through siirtyy and its counter; the pivot is not moved here.
    /// </summary>
    public void seuraavavarastomopo()
    {
        if (valittuvarastoruutu > 6)
        {
            return;
        }

        valittuvarastoruutu++;
        SlotShown(valittuvarastoruutu);
        siirtyy = 1;
        siirtyylaskuri = 0;
    }

    /// <summary>
    /// At slot 0 only the counter is reset; selection and label stay.
    /// </summary>
    public void prevvarastomopo()
    {
        siirtyylaskuri = 0;
        if (valittuvarastoruutu <= 0)
        {
            return;
        }

        valittuvarastoruutu--;
        SlotShown(valittuvarastoruutu);
        siirtyy = 1;
        siirtyylaskuri = 0;
    }

    /// <summary>The hall's action on the selected slot: swap, take or store the career bike.</summary>
    public void selectvarastoslot()
    {
        var s = valittuvarastoruutu;
        if (s is < 0 or >= CareerRecord.Slots)
        {
            return;
        }

        var slot = CareerRecord.Slot(s);
        var career = CareerRecord.Career;
        // Kept in a local because the bays are emptied further down, while the later steps still
        // need to know whether a bike came out of the slot.
        var parked = Bay(s) is { ChildCount: > 0 };
        var owned = Settings.GetInt(career[0]) > 0;
        if (!parked && Settings.GetInt(slot[0]) > 0)
        {
            // A parked bike whose copy could not be built: storing would overwrite it.
            Log.Warning($"rendercamera: slot {s} holds model {Settings.GetInt(slot[0])} but shows no bike; nothing changes");
            return;
        }

        if (parked && owned)
        {
            Swap(slot, career);
        }
        else if (parked)
        {
            for (var k = 0; k < CareerRecord.Length; k++)
            {
                Settings.SetInt(career[k], Settings.GetInt(slot[k]));
            }

            // Model 0 alone marks a slot as empty; its old colours, stages and conditions stay in
            // Settings until the next store overwrites them.
            Settings.SetInt(slot[0], 0);
        }
        else if (owned)
        {
            for (var k = 0; k < CareerRecord.Length; k++)
            {
                Settings.SetInt(slot[k], Settings.GetInt(career[k]));
            }

            // Clears the model and the four colours. Stages and conditions remain under the career
            // keys, and buybike resets them with the next purchase.
            for (var k = 0; k <= 4; k++)
            {
                Settings.SetInt(career[k], 0);
            }
        }
        else
        {
            return;
        }

        siirtyy = 0;
        BackHome();
        ChildActive("alapalkkiparent", 0, true);
        for (var i = 0; i < CareerRecord.Slots; i++)
        {
            // BackHome removes objects by tag; this pass takes the first child of each bay
            // whatever its tag.
            if (Bay(i) is { ChildCount: > 0 } bay)
            {
                SceneObject.Destroy(bay.GetChild(0).SceneObject);
            }
        }

        ChildActive("garageparent", 2, false);
        ChildActive("garageparent", 0, true);
        if (parked)
        {
            // Read after the exchange, so career[0] is already the model that came out of the
            // slot.
            Settings.SetInt(Keys.Mopo, Settings.GetInt(career[0]));
        }

        loadmymoped();
        if (parked)
        {
            StartRoutine(nameof(maalaabike));
        }
    }

    // The swap goes through the controller's temporaries, as the other garage code reads them.
    private void Swap(string[] slot, string[] career)
    {
        // The slot must be read out in full before the loop below overwrites it. With model 3
        // parked and model 5 as career bike, 3 is held here, the slot becomes 5, and the career
        // record then gets 3.
        valiaikainenmoposailo = Settings.GetInt(slot[0]);
        valiaikainenmopovari1 = Settings.GetInt(slot[1]);
        valiaikainenmopovari2 = Settings.GetInt(slot[2]);
        valiaikainenmopovari3 = Settings.GetInt(slot[3]);
        valiaikainenmopovari4 = Settings.GetInt(slot[4]);
        Span<int> stages = stackalloc int[CareerRecord.Groups];
        Span<int> conditions = stackalloc int[CareerRecord.Groups];
        for (var g = 0; g < CareerRecord.Groups; g++)
        {
            // Key layout: 0 is the model, 1 to 4 the colours, 5 to 11 the stages and 12 to 18 the
            // conditions of the seven groups.
            stages[g] = Settings.GetInt(slot[5 + g]);
            conditions[g] = Settings.GetInt(slot[12 + g]);
        }

        (valiaikainenosakaytossa0, valiaikainenosakaytossa1, valiaikainenosakaytossa2, valiaikainenosakaytossa3) = (stages[0], stages[1], stages[2], stages[3]);
        (valiaikainenosakaytossa4, valiaikainenosakaytossa5, valiaikainenosakaytossa6) = (stages[4], stages[5], stages[6]);
        (valiaikainenosakuntokaytossa0, valiaikainenosakuntokaytossa1, valiaikainenosakuntokaytossa2, valiaikainenosakuntokaytossa3) = (conditions[0], conditions[1], conditions[2], conditions[3]);
        (valiaikainenosakuntokaytossa4, valiaikainenosakuntokaytossa5, valiaikainenosakuntokaytossa6) = (conditions[4], conditions[5], conditions[6]);
        for (var k = 0; k < CareerRecord.Length; k++)
        {
            Settings.SetInt(slot[k], Settings.GetInt(career[k]));
        }

        Settings.SetInt(career[0], valiaikainenmoposailo);
        Settings.SetInt(career[1], valiaikainenmopovari1);
        Settings.SetInt(career[2], valiaikainenmopovari2);
        Settings.SetInt(career[3], valiaikainenmopovari3);
        Settings.SetInt(career[4], valiaikainenmopovari4);
        for (var g = 0; g < CareerRecord.Groups; g++)
        {
            Settings.SetInt(career[5 + g], stages[g]);
            Settings.SetInt(career[12 + g], conditions[g]);
        }
    }

    // Label, info texts and slot state of the selected slot; the camera does not move.
    private void SlotShown(int s)
    {
        var owned = Settings.GetInt(CareerRecord.Model) > 0;
        // The label matches the branch selectvarastoslot would take: Change for a swap, Take with
        // no career bike, Store for an empty bay, and blank when there is nothing to move.
        if (Bay(s) is { ChildCount: > 0 } bay)
        {
            BuyLabel(owned ? "Change" : "Take");
            bay.GetChild(0).GetComponent<rendertiedot>()?.paivitavarastotiedot();
            varastoruuduntila = 1;
            return;
        }

        for (var i = 1; i <= 6; i++)
        {
            if (GarageFind.Component<Text>(InfoTextNames[i]) is { } text)
            {
                text.Value = "";
            }
        }

        BuyLabel(owned ? "Store" : "");
        varastoruuduntila = 0;
    }

    /// <summary>
    /// Entry 0 is a filler so that the index equals the number in the name; the loop in SlotShown
    /// starts at 1.
    /// </summary>
    private static readonly string[] InfoTextNames = ["", "bikeshoptext1", "bikeshoptext2", "bikeshoptext3", "bikeshoptext4", "bikeshoptext5", "bikeshoptext6"];

    /// <summary>
    /// Gives null for an index out of range, an unassigned bay or a destroyed one, so callers need
    /// a single check.
    /// </summary>
    private Transform? Bay(int s) => s >= 0 && s < varastoruudut.Length && varastoruudut[s] is { IsDestroyed: false } anchor ? anchor.Transform : null;

    private static void SuffixHolders(Transform copy, int s)
    {
        var names = SuffixedHolders[s];
        // Inactive children are included, so hidden holders are renamed too. Only exact names
        // match.
        foreach (var holder in copy.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            var i = Array.IndexOf(HolderNames, holder.SceneObject.Name);
            if (i >= 0)
            {
                holder.SceneObject.Name = names[i];
            }
        }
    }

    private static string[][] MakeSuffixed()
    {
        var all = new string[CareerRecord.Slots][];
        for (var s = 0; s < all.Length; s++)
        {
            // Each row keeps the order of HolderNames, which lets SuffixHolders use one index for
            // both arrays.
            all[s] = Array.ConvertAll(HolderNames, n => Keys.Join(n, s));
        }

        return all;
    }
}
