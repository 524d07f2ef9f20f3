using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The speed traps' picture on the riding HUD: the small picture "nopeuskuva" in the riding UI group (shown after the
/// first shot; a click or P opens it large), and "isoparent", whose child 0 holds the large picture "isokuva" and its
/// "Close" button (P closes it too).
/// </summary>
public static class SpeedCameraHud
{
    public const string SmallName = "nopeuskuva";
    public const string LargeParentName = "isoparent";
    public const string LargeName = "isokuva";
    public const int PictureWidth = 320;
    public const int PictureHeight = 180;
    public static readonly Vector2 SmallCentre = new(1150f, 255f);
    public static readonly Vector2 SmallSize = new(160f, 90f);

    /// <summary>Adds the small picture to <paramref name="ridingUi"/> and the large view to <paramref name="canvas"/>.</summary>
    public static void Build(Transform canvas, Transform ridingUi)
    {
        var target = new RenderTexture(PictureWidth, PictureHeight) { Name = SmallName };
        var small = Place(SmallName, ridingUi, HudCorner.TopRight, SmallCentre, SmallSize);
        small.SceneObject.AddComponent<RawImage>().RenderTexture = target;
        small.SceneObject.AddComponent<Button>().OnClick.AddListener(nopeuskamera.Open);
        var frame = Stretched("pictureframe", small.Transform).SceneObject.AddComponent<Image>();
        frame.Sprite = HudArt.Frame((int)SmallSize.X, (int)SmallSize.Y, 6f, 3f);
        frame.Color = new Color(1f, 1f, 1f, 0.7f);
        frame.RaycastTarget = false;
        small.SceneObject.SetActive(false);

        var parent = Stretched(LargeParentName, canvas);
        parent.SceneObject.AddComponent<SpeedPictureKeys>();
        var view = Stretched("isoview", parent.Transform);
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.75f);
        var large = Place(LargeName, view.Transform, HudCorner.Top, new Vector2(640f, 380f), new Vector2(960f, 540f));
        large.SceneObject.AddComponent<RawImage>().RenderTexture = target;
        var close = Button("Close", view.Transform, HudCorner.Bottom, new Vector2(640f, 60f), new Vector2(200f, 64f), "Close", new Color(0.9f, 0.3f, 0.25f), 24);
        close.OnClick.AddListener(nopeuskamera.Close);
        view.SceneObject.SetActive(false);
    }
}
