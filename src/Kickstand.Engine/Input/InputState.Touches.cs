using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class InputState
{
    /// <summary>Spread change, in pixels, of the two-finger pinch a scroll-wheel notch stands for.</summary>
    public const float PinchSpreadPerNotch = 100f;

    // Spread of the stand-in pinch before the notch, pixels; wide enough that a few notches down never cross the fingers.
    private const float PinchBaseSpread = 200f;

    private readonly List<Touch> touches = new();

    /// <summary>Fingers down or lifted this frame, in pixels (see <see cref="Touch"/>).</summary>
    public IReadOnlyList<Touch> Touches => holder is null ? touches : Array.Empty<Touch>();

    public int TouchCount => holder is null ? touches.Count : 0;

    public Touch GetTouch(int index) => touches[index];

    // Pointers are canvas units (720 high); touches are the screen's pixels. A scroll with no finger down is a pinch
    // about the screen's centre.
    private void AdvanceTouches()
    {
        touches.Clear();
        var width = Runtime?.Render.ScreenWidth ?? 1280;
        var height = Runtime?.Render.ScreenHeight ?? 720;
        var scale = height / Canvas.ReferenceHeight;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            touches.Add(new Touch(p.Id, p.Position * scale, p.Delta * scale, p.Phase));
        }

        var notches = ScrollDelta.Y;
        if (notches == 0f || !float.IsFinite(notches) || touches.Count > 0)
        {
            return;
        }

        var half = (PinchBaseSpread + (PinchSpreadPerNotch * MathF.Abs(notches))) * 0.5f;
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var move = new Vector2(PinchSpreadPerNotch * 0.5f * notches, 0f);
        touches.Add(new Touch(-1, centre + new Vector2(half, 0f), move, PointerPhase.Moved));
        touches.Add(new Touch(-2, centre - new Vector2(half, 0f), -move, PointerPhase.Moved));
    }
}
