using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The can panel's colour picker: a hue–saturation field (hue across, saturation up) and a brightness slider; the
/// picked colour shows on "luevaributton", where the can fill reads it.
/// </summary>
public sealed class PaintColourPicker : Behaviour, IPointerDownHandler, IDragHandler
{
    public Image? preview;
    public Slider? brightness;
    public float hue;
    public float saturation = 1f;

    protected override void Start()
    {
        brightness?.OnValueChanged.AddListener(_ => Show());
        Show();
    }

    public void OnPointerDown(PointerEventData eventData) => Pick(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Pick(eventData.Position);

    /// <summary>Picks the hue and saturation under a canvas point.</summary>
    public void Pick(Vector2 canvasPoint)
    {
        if (GetComponent<RectTransform>() is not { } rt)
        {
            return;
        }

        var r = rt.WorldRect;
        hue = Math.Clamp((canvasPoint.X - r.X) / r.Width, 0f, 1f);
        saturation = Math.Clamp((canvasPoint.Y - r.Y) / r.Height, 0f, 1f);
        Show();
    }

    private void Show()
    {
        if (preview is not null)
        {
            preview.Color = Color.FromHsv(hue, saturation, brightness?.Value ?? 1f);
        }
    }
}
