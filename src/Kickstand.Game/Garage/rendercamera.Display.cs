/*
 * Stands the bike of the key "mopo" on the garage display and swaps it. nextmopo, previousmopo and
 * mopoa set the mopo field and go through ShowChosen, which moves the menus away, saves the choice
 * and calls loadmymoped; that removes the old copies, builds "mopo1" and starts vaihaosat to fit
 * the saved stages. activate replaces the display with a separate copy named "mopo33", which the
 * next rebuild drops. The steps find the bikes again by these names, so a rename has to reach all
 * of them.
 */
using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendercamera
#pragma warning restore CS8981
{
    public const int DurabilityModels = 45;
    /// <summary>
    /// nextmopo and previousmopo wrap over models 0 to 31 with the bounds written as numbers, so a
    /// change here has to be made there too.
    /// </summary>
    public const int ButtonModels = 32;

    public static readonly Vector3 DisplayOffset = new(0f, 1.1f, 0.2f);
    public static readonly Vector3 LongDisplayOffset = new(-0.3f, 1.1f, -2f);
    public static readonly Vector3 TuningOffset = new(0f, 0.9f, 0f);

    /// <summary>
    /// Rebuilds the displayed bike from the key "mopo": the old display copies and the paint stand's children go at
    /// the end of the frame, the first-start stage moves on, and "mopo1" stands at once with its stats shown; the parts
    /// are fitted 0.02 s later.
    /// </summary>
    public void loadmymoped()
    {
        if (maalauspaikka is not null)
        {
            var stand = maalauspaikka.Transform;
            for (var i = 0; i < stand.ChildCount; i++)
            {
                SceneObject.Destroy(stand.GetChild(i).SceneObject);
            }
        }

        respawns = SceneObject.FindAllWithTag(DisplayTag);
        foreach (var old in respawns)
        {
            SceneObject.Destroy(old);
        }

        DropTuningCopy();

        // The setting replaces the field, so ShowChosen has to save mopo before it calls this
        // method.
        mopo = Settings.GetInt(Keys.Mopo);
        FirstStartStage();

        var canvas = SceneObject.Find("Canvas");
        var template = BikeTemplates.NameOf(mopo);
        var bike = Templates.Instantiate(template, canvas?.Transform.Position, canvas?.Transform.Rotation);
        // The old copies are already marked for destruction, so a missing template leaves the
        // display empty.
        if (bike is null)
        {
            Log.Warning($"rendercamera: no bike template \"{template}\"");
            return;
        }

        var place = Transform.Position;
        bike.Transform.Position = place + DisplayOffset;
        bike.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        bike.Name = "mopo1";
        bike.Tag = DisplayTag;
        // The display bike must neither drive nor fall: its control goes and its body turns
        // kinematic.
        if (bike.GetComponent<BikeControl>() is { } control)
        {
            SceneObject.Destroy(control);
        }

        if (bike.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }

        bike.GetComponent<rendertiedot>()?.checkstatus();
        if (mopo == 26)
        {
            // Replaces the place set above for this one model.
            bike.Transform.Position = place + LongDisplayOffset;
        }

        StartRoutine(nameof(vaihaosat));
        // Saved colours are loaded only when the displayed model is the career model, and never
        // for model 0.
        if (mopo > 0 && mopo == Settings.GetInt(CareerRecord.Model))
        {
            StartRoutine(nameof(maalaabike));
        }
    }

    private void FirstStartStage()
    {
        // "firstmoped" goes from missing to 1, 2 and 3, one step for each loadmymoped call. The
        // return below keeps the first call from running stage 1 at once, and at 3 no case matches
        // any more.
        if (!Settings.HasKey("firstmoped"))
        {
            for (var m = 0; m < DurabilityModels; m++)
            {
                Settings.SetInt(Keys.Join("durability", m), 100);
            }

            CanvasChild(0);
            CanvasChild(1);
            Settings.SetInt("firstmoped", 1);
            return;
        }

        switch (Settings.GetInt("firstmoped"))
        {
            case 1:
                Settings.SetInt("firstmoped", 2);
                CanvasChild(1);
                if (GarageFind.Object("namemenu") is { } names)
                {
                    names.Transform.LocalPosition = Vector3.Zero;
                }

                if (GarageFind.Component<InputField>("InputFieldname") is { } field)
                {
                    field.Text = Settings.GetString("myname");
                }

                break;
            case 2:
                Settings.SetInt("firstmoped", 3);
                CanvasChild(1);
                break;
        }
    }

    private static void CanvasChild(int index)
    {
        var canvas = GarageFind.Object("Canvas")?.Transform;
        // A missing canvas or child is passed over, so the stage still moves on.
        if (canvas is not null && index < canvas.ChildCount)
        {
            canvas.GetChild(index).SceneObject.SetActive(true);
        }
    }

    public void nextmopo()
    {
        Click();
        // 30 still steps to 31, and anything above 30 goes back to 0.
        mopo = mopo <= 30 ? mopo + 1 : 0;
        ShowChosen();
    }

    public void previousmopo()
    {
        Click();
        // The mirror of nextmopo: 0 or less goes to 31.
        mopo = mopo <= 0 ? 31 : mopo - 1;
        ShowChosen();
    }

    public void mopoa(int mopoo)
    {
        // The number is used as given, without the wrap of the two step buttons; loadmymoped only
        // logs a warning when it has no template.
        mopo = mopoo;
        ShowChosen();
    }

    private void ShowChosen()
    {
        if (GarageFind.Object("paintmenu") is { } paint)
        {
            // These menus are hidden by distance and stay active; a local position of zero brings
            // such a menu back, as FirstStartStage does with "namemenu".
            paint.Transform.LocalPosition = new Vector3(99990f, 150f, 0f);
        }

        if (GarageFind.Object("partsmenu") is { } parts)
        {
            parts.Transform.LocalPosition = new Vector3(9990f, 150f, 0f);
        }

        Settings.SetInt(Keys.Mopo, mopo);
        if (GarageFind.Object("maalaamo")?.Transform is { } booth)
        {
            if (booth.ChildCount > 1)
            {
                booth.GetChild(1).SceneObject.SetActive(false);
            }

            if (booth.ChildCount > 0)
            {
                booth.GetChild(0).SceneObject.SetActive(false);
            }
        }

        if (GarageFind.Object("Main Camera")?.Transform is { ChildCount: > 0 } cam)
        {
            cam.GetChild(0).SceneObject.SetActive(false);
        }

        loadmymoped();
    }

    private static void Click() => SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();

    /// <summary>Fits the parts of the key "partinuse" + type + model, 0.02 s after a rebuild.</summary>
    public IEnumerator vaihaosat()
    {
        // The wait lets the rebuild's frame end. Until then the outgoing copy may still carry the
        // name "mopo1" beside the new bike, and the lookup in vaihaosatnaytille could meet either.
        yield return Wait.Seconds(0.02f);
        // The saved stages overwrite the fields, so a preview from buyupgrades.buyme that was not
        // confirmed is lost on a rebuild.
        osakaytossa0 = Settings.GetInt(Keys.PartInUse(0, mopo));
        osakaytossa1 = Settings.GetInt(Keys.PartInUse(1, mopo));
        osakaytossa2 = Settings.GetInt(Keys.PartInUse(2, mopo));
        osakaytossa3 = Settings.GetInt(Keys.PartInUse(3, mopo));
        osakaytossa4 = Settings.GetInt(Keys.PartInUse(4, mopo));
        osakaytossa5 = Settings.GetInt(Keys.PartInUse(5, mopo));
        osakaytossa6 = Settings.GetInt(Keys.PartInUse(6, mopo));
        osakaytossa7 = Settings.GetInt(Keys.PartInUse(7, mopo));
        osakaytossa8 = Settings.GetInt(Keys.PartInUse(8, mopo));
        osakaytossa9 = Settings.GetInt(Keys.PartInUse(9, mopo));
        vaihaosatnaytille();
    }

    /// <summary>Fits the displayed bike's parts from the stage fields as they stand, then lines up the rear wheel.</summary>
    public void vaihaosatnaytille()
    {
        // The position in the span is the part type, so the order must not change.
        Span<int> stages = [osakaytossa0, osakaytossa1, osakaytossa2, osakaytossa3, osakaytossa4, osakaytossa5, osakaytossa6, osakaytossa7, osakaytossa8, osakaytossa9];
        var bike = SceneObject.Find("mopo1")?.Transform;
        if (bike is null)
        {
            Log.Warning("rendercamera: no \"mopo1\" to fit");
            return;
        }

        PartHolders.Fit(bike, stages);
        PartHolders.PlaceRearWheel(bike);
    }

    /// <summary>Lines up the rear wheel again 0.2 s later (the menus send it when the hall closes).</summary>
    public IEnumerator varastovarm()
    {
        if (mopo <= 0)
        {
            yield break;
        }

        yield return Wait.Seconds(0.2f);
        // Looked up after the wait, so a bike rebuilt in the meantime is the one lined up.
        PartHolders.PlaceRearWheel(SceneObject.Find("mopo1")?.Transform);
    }

    public IEnumerator maalaabike()
    {
        // Longer than the 0.02 s of vaihaosat, so on a rebuild the parts are fitted before the
        // colours load.
        yield return Wait.Seconds(0.05f);
        Painter()?.loadmopedcolors();
    }

    public IEnumerator maalaabike2()
    {
        yield return Wait.Seconds(0.05f);
        Painter()?.loadvarikkocolors();
    }

    private static sliderpaintchange? Painter() => GarageFind.Component<sliderpaintchange>("savepaintbutton");

    /// <summary>The tuning view: the displayed copies go and "mopo33" stands turned the other way.</summary>
    public void activate()
    {
        foreach (var old in SceneObject.FindAllWithTag(DisplayTag))
        {
            SceneObject.Destroy(old);
        }

        // For model 0 the display is emptied and no copy is built, yet the painter below still
        // gets the model.
        if (mopo > 0)
        {
            var canvas = SceneObject.Find("Canvas");
            // Must come before Podium(false) below, because dropping a copy turns the podium back
            // on.
            DropTuningCopy();
            var copy = Templates.Instantiate(BikeTemplates.NameOf(mopo), canvas?.Transform.Position, canvas?.Transform.Rotation);
            if (copy is not null)
            {
                // A still copy: its bike never runs and its body never falls.
                if (copy.GetComponent<BikeControl>() is { } control)
                {
                    // Only switched off, where loadmymoped destroys it, so the component stays on
                    // this copy.
                    control.Enabled = false;
                }

                if (copy.GetComponent<RigidBody>() is { } body)
                {
                    body.IsKinematic = true;
                }

                copy.Transform.Position = Transform.Position + TuningOffset;
                copy.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
                copy.Name = "mopo33";
                // The copy stands lower than the display bike; its tyres would sink into the podium.
                Podium(false);
            }
        }

        if (Painter() is { } painter)
        {
            painter.moponumero = mopo;
            painter.loadmopedcolors();
        }
    }

    // The tuning copy goes with every rebuild, and the podium comes back.
    private static void DropTuningCopy()
    {
        if (SceneObject.Find("mopo33") is { } copy)
        {
            // Destroy takes effect at the end of the frame. The new name keeps Find("mopo33") from
            // returning the outgoing copy after activate has built another in the same frame.
            copy.Name = "mopo33gone";
            SceneObject.Destroy(copy);
        }

        // Runs even when there was no copy, so each rebuild ends with the podium visible.
        Podium(true);
    }

    private static void Podium(bool shown)
    {
        foreach (var name in (ReadOnlySpan<string>)["podium", "podiumring"])
        {
            if (SceneObject.Find(name)?.GetComponent<Renderer>() is { } r)
            {
                // Only the renderer is switched; the podium object itself stays active.
                r.Enabled = shown;
            }
        }
    }

    public void disable()
    {
        // Clears the tagged display copies and builds nothing in their place; loadmymoped brings a
        // bike back.
        foreach (var old in SceneObject.FindAllWithTag(DisplayTag))
        {
            SceneObject.Destroy(old);
        }
    }

    /// <summary>Resets the tuning amounts of the tuning-view copy.</summary>
    public void resettuness() => SceneObject.Find("mopo33")?.GetComponent<rendertiedot>()?.resettunes();
}
