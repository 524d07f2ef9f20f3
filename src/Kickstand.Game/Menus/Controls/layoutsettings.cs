using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The layout option on "buttonsbutton": three arrangements of the on-screen buttons. It remembers where the scene put
/// the first six children of "Control", so every change starts again from there.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class layoutsettings : Behaviour
#pragma warning restore CS8981
{
    public int layout;
    public int mopo;
    public Vector2 asetus1;
    public Vector2 asetus2;
    public Vector2 asetus3;
    public Vector2 asetus4;
    public Vector2 asetus5;
    public Vector2 asetus6;

    /// <summary>Back to the scene's positions, then the current layout (values other than 1 and 2 take layout 1's label and row 0).</summary>
    public void Resetsetting()
    {
        Restore();
        Apply(layout);
    }

    /// <summary>The option button: the next layout, shown at once and stored.</summary>
    public void changesettingss()
    {
        Restore();
        layout = ControlOptions.NextLayout(layout);
        Apply(layout);
        ControlOverlay.HideNitroWithoutPart();
        if (SceneObject.Find("steeringbutton")?.GetComponent<steeringsetting>() is { } steering)
        {
            steering.layout = layout;
            steering.muuttaa();
        }

        Settings.SetInt(ControlOptions.LayoutKey, layout);
    }

    protected override void Start()
    {
        mopo = Settings.GetInt(Keys.Mopo);
        layout = Settings.GetInt(ControlOptions.LayoutKey);
        if (ControlOverlay.Control() is { } control)
        {
            asetus1 = Flat(control, 0);
            asetus2 = Flat(control, 1);
            asetus3 = Flat(control, 2);
            asetus4 = Flat(control, 3);
            asetus5 = Flat(control, 4);
            asetus6 = Flat(control, 5);
        }

        if (ControlOptions.PlacedAtStart(layout))
        {
            Apply(layout);
        }
    }

    private void Apply(int value)
    {
        var row = ControlOptions.Layout(value);
        ControlOverlay.SetOwnLabel(this, row.Label);
        ControlOverlay.ApplyLayout(row);
    }

    private void Restore()
    {
        if (ControlOverlay.Control() is not { } control)
        {
            return;
        }

        Put(control, 0, asetus1);
        Put(control, 1, asetus2);
        Put(control, 2, asetus3);
        Put(control, 3, asetus4);
        Put(control, 4, asetus5);
        Put(control, 5, asetus6);
    }

    private static Vector2 Flat(Transform control, int index) =>
        ControlOverlay.Child(control, index) is { } child ? new Vector2(child.Position.X, child.Position.Y) : Vector2.Zero;

    private static void Put(Transform control, int index, Vector2 at) =>
        ControlOverlay.MoveTo(ControlOverlay.Child(control, index), new Vector3(at, 0f));
}
