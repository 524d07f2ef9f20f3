using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class rendercamera
#pragma warning restore CS8981
{
    /// <summary>A drag counts once it is more than this many pixels from where the finger went down.</summary>
    public const float DragThreshold = 30f;

    /// <summary>Degrees the pivot turns per pixel of drag, every frame the finger moves.</summary>
    public const float TurnPerPixel = 0.02f;

    /// <summary>The paint-stand mode of the one-finger turn.</summary>
    public const int StandMode = 33;

    // Each frame: one finger in the lower-left fifth turns the pivot (or the paint stands), two fingers pinch-zoom the
    // camera, and the camera's local z is kept inside -20..50.
    protected override void Update()
    {
        if (toimii == 1)
        {
            var count = Input.TouchCount;
            if (count == 1)
            {
                OneFinger(Input.GetTouch(0));
            }
            else if (count == 2)
            {
                Pinch(Input.GetTouch(0), Input.GetTouch(1));
            }
        }

        if (camera is not null)
        {
            var t = camera.Transform;
            var p = t.LocalPosition;
            if (p.Z > 50f)
            {
                t.LocalPosition = new Vector3(p.X, p.Y, 48f);
            }
            else if (p.Z < -20f)
            {
                t.LocalPosition = new Vector3(p.X, p.Y, -19f);
            }
        }
    }

    private void OneFinger(Touch touch)
    {
        if (touch.Phase == PointerPhase.Began)
        {
            fp = lp = new Vector3(touch.Position, 0f);
            return;
        }

        if (touch.Phase != PointerPhase.Moved)
        {
            return;
        }

        lp = new Vector3(touch.Position, 0f);
        dragDistance = lp.X - fp.X;
        dragDistance2 = lp.Y - fp.Y;
        var counts = (MathF.Abs(dragDistance) > DragThreshold || MathF.Abs(dragDistance2) > DragThreshold)
            && touch.Position.Y < Screen.Height / 2
            && touch.Position.X < Screen.Width * 0.2f
            && working == 1;
        if (!counts)
        {
            return;
        }

        if (maalaanyt == StandMode)
        {
            TurnStand(maalauspaikka);
            TurnStand(maalauspaikkahelmet);
            return;
        }

        if (camerapivot is null)
        {
            return;
        }

        var pivot = camerapivot.Transform;
        var e = pivot.LocalEulerAngles;
        if (MathF.Abs(dragDistance) > MathF.Abs(dragDistance2))
        {
            pivot.LocalEulerAngles = new Vector3(e.X, e.Y + (dragDistance * TurnPerPixel), 0f);
            return;
        }

        pivot.LocalEulerAngles = new Vector3(e.X + (dragDistance2 * TurnPerPixel), e.Y, 0f);
        pivot.LocalEulerAngles = new Vector3(LimitPitch(pivot.LocalEulerAngles.X), e.Y, 0f);
    }

    /// <summary>The pitch rule: strictly between 20 and 300 it becomes 19, strictly between 320 and 330 it becomes 331.</summary>
    public static float LimitPitch(float x) => x is > 20f and < 300f ? 19f : x is > 320f and < 330f ? 331f : x;

    private void TurnStand(SceneObject? stand)
    {
        if (stand is null)
        {
            return;
        }

        var t = stand.Transform;
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = MathF.Abs(dragDistance) > MathF.Abs(dragDistance2)
            ? new Vector3(e.X, e.Y + (dragDistance * TurnPerPixel), 0f)
            : new Vector3(e.X + (dragDistance2 * TurnPerPixel), e.Y, 0f);
    }

    private void Pinch(Touch a, Touch b)
    {
        if (camera is null)
        {
            return;
        }

        var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        var now = Vector2.Distance(a.Position, b.Position);
        var t = camera.Transform;
        t.Position -= t.Forward * 0.01f * (before - now);
    }
}
