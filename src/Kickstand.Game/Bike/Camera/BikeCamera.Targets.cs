using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeCamera
{
    /// <summary>Takes the bike named "mopo" as the one to follow; the spawner calls it after placing a bike.</summary>
    public void newtarget()
    {
        var bike = SceneObject.Find("mopo");
        if (bike is null)
        {
            Log.Warning($"{Name} (BikeCamera).newtarget: no \"mopo\" in the scene");
            return;
        }

        target = bike.Transform;
        TakeBike();
        if (ready == 0)
        {
            PlaceAtStart();
        }
    }

    /// <summary>Online: the player's own bike has set <see cref="target"/> and <see cref="BikerMan"/>; take its anchors and start following.</summary>
    public void newtargetONLINE()
    {
        if (target is null)
        {
            Log.Warning($"{Name} (BikeCamera).newtargetONLINE: no target set");
            return;
        }

        TakeBike();
        var components = BikerMan?.Parent?.Find("Components");
        if (components is null)
        {
            Log.Warning($"{Name} (BikeCamera).newtargetONLINE: no \"Components\" beside the rider");
            return;
        }

        if (!TakeAnchors(components))
        {
            return;
        }

        Switch = StoredView();
        ApplyChosen(Switch, hideRider: false);
        ready = 1;
    }

    /// <summary>One second after the start the camera finds the rider and the view anchors and starts following.</summary>
    public void findparts()
    {
        if (IsOnlineTrack(Scenes.ActiveIndex))
        {
            return;
        }

        StartRoutine(FindPartsAfter(1f));
    }

    /// <summary>Two seconds from now: the stored view, then the bike "mopo" and its own anchor list.</summary>
    public void findparts2() => StartRoutine(FindParts2After(2f));

    /// <summary>The view button: the next of the seven views, stored at once.</summary>
    public void CameraSwitch()
    {
        Switch = CameraViews.Next(Switch);
        var view = CameraViews.Get(Switch)!.Value;
        if (Switch == 0)
        {
            SetPreset(view.Preset!.Value);
        }

        ShowRider(view.BodyShown, view.HelmetShown);
        if (Switch == 4)
        {
            PlaceHandlebarMount();
        }

        if (Switch == 5)
        {
            SetPreset(view.Preset!.Value);
        }

        Settings.SetInt(SwitchKey, Switch);
    }

    /// <summary>Shows the rider's body and helmet again (a delivery starts in the near chase view).</summary>
    public void enabloi() => ShowRider(true, true);

    private IEnumerator FindPartsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        BikerMan = SceneObject.Find("Player")?.Transform;
        if (BikerMan is null)
        {
            Log.Warning($"{Name} (BikeCamera).findparts: no \"Player\" in the scene");
            yield break;
        }

        var components = SceneObject.Find("Components")?.Transform;
        if (components is null || !TakeAnchors(components))
        {
            Log.Warning($"{Name} (BikeCamera).findparts: no \"Components\" with view anchors at children 3, 4 and 5");
            yield break;
        }

        ready = 1;
        Switch = StoredView();
        ApplyChosen(Switch, hideRider: true);
    }

    private IEnumerator FindParts2After(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Switch = StoredView();
        ready = 1;
        if (Switch == 4)
        {
            PlaceHandlebarMount();
        }

        if (Switch == 5)
        {
            SetPreset(CameraViews.Get(5)!.Value.Preset!.Value);
        }

        var bike = SceneObject.Find("mopo");
        if (bike is null)
        {
            Log.Warning($"{Name} (BikeCamera).findparts2: no \"mopo\" in the scene");
            yield break;
        }

        target = bike.Transform;
        TakeBike();
        BikerMan = bikeScript?.bikeSetting.bikerMan;
        Log.Info($"{Name} (BikeCamera).findparts2: following {bike.Name}");
    }

    /// <summary>The remembered view; a number outside the seven views reads as view 0.</summary>
    private static int StoredView()
    {
        var view = Settings.GetInt(SwitchKey);
        return CameraViews.Get(view) is null ? 0 : view;
    }

    /// <summary>
    /// Until the camera starts following, it stands where the chase view of the remembered view's preset will put it,
    /// so the first frames show the bike rather than the scene's origin.
    /// </summary>
    private void PlaceAtStart()
    {
        var view = StoredView() == 5 ? 5 : 0;
        var preset = CameraViews.Get(view)!.Value.Preset!.Value;
        var bike = target!;
        Transform.EulerAngles = new Vector3(preset.Angle, bike.EulerAngles.Y, 0f);
        direction = Vector3.Transform(Back, Transform.Rotation);
        var pivot = bike.Position + new Vector3(0f, preset.Height, 0f);
        var saved = distance;
        distance = preset.Distance;
        Transform.Position = pivot + (direction * AdjustLineOfSight(pivot, direction));
        distance = saved;
    }

    private void TakeBike()
    {
        bikeScript = target!.GetComponent<BikeControl>();
        myRigidbody = target.GetComponent<RigidBody>();
        if (bikeScript is not null)
        {
            cameraSwitchView = bikeScript.bikeSetting.cameraSwitchView;
        }
    }

    // Views 0, 4 and 5 set what they set when chosen; the helmet views hide parts of the rider offline only.
    private void ApplyChosen(int view, bool hideRider)
    {
        if (view == 4)
        {
            PlaceHandlebarMount();
        }

        if (hideRider && view == 2)
        {
            ShowRider(false, false);
        }

        if (CameraViews.Get(view)?.Preset is { } preset)
        {
            SetPreset(preset);
        }

        if (hideRider && view == 6)
        {
            ShowRider(true, false);
        }
    }

    /// <summary>Children 3, 4 and 5 of "Components" become view anchors 0, 1 and 2, written into the list the camera holds.</summary>
    private bool TakeAnchors(Transform components)
    {
        if (components.ChildCount < 6)
        {
            Log.Warning($"{Name} (BikeCamera): \"Components\" has {components.ChildCount} children; the view anchors are children 3, 4 and 5");
            return false;
        }

        for (var i = 0; i < 3; i++)
        {
            var anchor = components.GetChild(3 + i);
            if (i < cameraSwitchView.Count)
            {
                cameraSwitchView[i] = anchor;
            }
            else
            {
                cameraSwitchView.Add(anchor);
            }
        }

        return true;
    }

    private bool PlaceHandlebarMount()
    {
        if (Anchor(2) is not { } mount)
        {
            return false;
        }

        mount.LocalPosition = CameraViews.HandlebarMount;
        return true;
    }

    private void SetPreset(CameraPreset preset)
    {
        Angle = preset.Angle;
        distance = preset.Distance;
        height = preset.Height;
    }

    /// <summary>
    /// Switches the renderers of the rider's body ("Skin_Mesh" and everything under it) and of the helmet with its first
    /// child. A rider without
    /// one of them is reported and the rest still switches, so the view choice itself never fails on rider art.
    /// </summary>
    private void ShowRider(bool body, bool helmet)
    {
        var skin = SceneObject.Find("Skin_Mesh");
        var helmetObject = SceneObject.Find("helmet");
        if (skin is null || helmetObject is null)
        {
            Log.Warning($"{Name} (BikeCamera): no \"{(skin is null ? "Skin_Mesh" : "helmet")}\" to show or hide");
        }

        // A body built of several meshes hides as a whole; the helmet inside it is set after.
        if (skin is not null)
        {
            foreach (var r in skin.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                r.Enabled = body;
            }
        }

        if (helmetObject is not null)
        {
            SetRenderers(helmetObject, helmet);
            if (helmetObject.Transform.ChildCount > 0)
            {
                SetRenderers(helmetObject.Transform.GetChild(0).SceneObject, helmet);
            }
        }
    }

    private static void SetRenderers(SceneObject o, bool on)
    {
        foreach (var r in o.GetComponents<Renderer>())
        {
            r.Enabled = on;
        }
    }

    private static bool IsOnlineTrack(int scene) => scene is 5 or 8 or 9 or 11 or 12;
}
