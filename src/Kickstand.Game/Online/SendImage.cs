using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The garage picture on "sendimage": the confirmation panel's buttons, the mailed picture of the bike (picture layout,
/// capture, 1080 × 720 PNG, SMTP with TLS) and the daily gallery of ten pictures. Nothing happens at creation and
/// nothing runs per frame; sends and downloads run off the main thread and come back through the dispatch queue.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class SendImage : Behaviour
#pragma warning restore CS8981
{
    public static readonly Vector3 PanelHidden = new(9990f, 9990f, 0f);

    public Texture2D? screenshot;
    public SceneObject? responsebackground;
    public SceneObject? confirmationbackground;
    public SceneObject? canvas;
    public SceneObject? canvas2;
    public SceneObject? gallerymenu;
    public SceneObject? bikeoftheday1;
    public SceneObject? bikeoftheday2;
    public SceneObject? bikeoftheday3;
    public SceneObject? bikeoftheday4;
    public SceneObject? bikeoftheday5;
    public SceneObject? bikeoftheday6;
    public SceneObject? bikeoftheday7;
    public SceneObject? bikeoftheday8;
    public SceneObject? bikeoftheday9;
    public SceneObject? bikeoftheday10;
    public int paivanumero;
    public int randomion;

    public void openconfirmation()
    {
        if (confirmationbackground is not null)
        {
            confirmationbackground.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public void jatkapiirtoa()
    {
        if (responsebackground is not null)
        {
            responsebackground.Transform.LocalPosition = PanelHidden;
        }

        if (confirmationbackground is not null)
        {
            confirmationbackground.Transform.LocalPosition = PanelHidden;
        }
    }

    /// <summary>Back to the garage UI: its canvas on, the picture layout off.</summary>
    public void varanappi()
    {
        SetCanvas(canvas, true);
        SetCanvas(canvas2, false);
    }

    public void restart() => Scenes.Load(0);

    private static void SetCanvas(SceneObject? holder, bool on)
    {
        if (holder?.GetComponent<Canvas>() is { } c)
        {
            c.Enabled = on;
        }
        else
        {
            Log.Warning($"SendImage: no canvas on '{holder?.Name ?? "(none)"}'");
        }
    }

    private static T? Need<T>(string name) where T : Component
    {
        var found = SceneObject.Find(name)?.GetComponent<T>();
        if (found is null)
        {
            Log.Warning($"SendImage: no {typeof(T).Name} '{name}' in the scene");
        }

        return found;
    }
}
