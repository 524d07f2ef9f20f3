/*
 * Builds the garage's picture panels from code and joins one live set of them to a SendImage.
 * Register stores a builder for each panel under a template name, and it has to run before Add,
 * which instantiates the panels by those same names. Add then gives the SendImage its panel
 * references and binds the buttons to its methods. AddButtons takes the SendImage that Add
 * returned and opens the panels through it. The name strings tie the steps together, so renaming a
 * widget in a builder means changing the matching lookup in Add as well.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The garage picture UI: "sendimage" with <see cref="SendImage"/>, the confirmation panel "confirmationbackground"
/// (title, "reviewtext", "sendforreview", a slot for the video button, Back, the garage-view and restart buttons), the
/// response panel "responsebackground", the picture layout "canvas2" (its own canvas, off) and the gallery
/// "gallerymenu". <see cref="Add"/> places them on the garage canvas under their plain names and wires the component.
/// </summary>
public static class PictureUi
{
    public const string Title = "Send a picture of your bike";
    public const string Prompt = "The garage team picks\nthe bikes of the day";
    public static readonly Color Accent = new(0.2f, 0.55f, 0.4f);

    public static void Register(Runtime rt)
    {
        // This template holds the bare component; the panel references are assigned in Add, so an
        // instance made any other way still has to be wired.
        rt.Templates.Register("sendimage", () =>
        {
            var o = new SceneObject("sendimage");
            o.AddComponent<SendImage>();
            return o;
        });
        rt.Templates.Register("confirmationbackground", BuildConfirmation);
        rt.Templates.Register("responsebackground", BuildResponse);
        rt.Templates.Register("canvas2", PictureLayout.Build);
        rt.Templates.Register("gallerymenu", GalleryUi.Build);
    }

    /// <summary>
    /// Adds the picture panels to the garage canvas, the picture layout beside it, and returns the wired component.
    /// <paramref name="closeGallery"/> is the gallery's close action (the garage menu's, when the scene has one).
    /// </summary>
    public static SendImage Add(SceneObject garageCanvas, Action<SendImage>? closeGallery = null)
    {
        var canvas = garageCanvas.Transform;
        var confirmation = Place("confirmationbackground", canvas);
        var response = Place("responsebackground", canvas);
        var gallery = Place("gallerymenu", canvas);
        // The layout and the component get no parent: "canvas2" carries its own Canvas with its
        // own sort order, and "sendimage" has nothing to draw.
        var layout = Place("canvas2", null);
        var send = Place("sendimage", null).GetComponent<SendImage>()!;

        send.confirmationbackground = confirmation;
        send.responsebackground = response;
        send.canvas = garageCanvas;
        send.canvas2 = layout;
        send.gallerymenu = gallery;
        // The gallery slots are looked up by path under the scrolled content. The path itself is
        // required, and a gallery built without it fails on the next line with a null reference,
        // while a missing single slot only leaves its field null.
        var content = gallery.Transform.Find("galleryview/viewport/gallerycontent")!;
        send.bikeoftheday1 = content.Find("bikeoftheday1")?.SceneObject;
        send.bikeoftheday2 = content.Find("bikeoftheday2")?.SceneObject;
        send.bikeoftheday3 = content.Find("bikeoftheday3")?.SceneObject;
        send.bikeoftheday4 = content.Find("bikeoftheday4")?.SceneObject;
        send.bikeoftheday5 = content.Find("bikeoftheday5")?.SceneObject;
        send.bikeoftheday6 = content.Find("bikeoftheday6")?.SceneObject;
        send.bikeoftheday7 = content.Find("bikeoftheday7")?.SceneObject;
        send.bikeoftheday8 = content.Find("bikeoftheday8")?.SceneObject;
        send.bikeoftheday9 = content.Find("bikeoftheday9")?.SceneObject;
        send.bikeoftheday10 = content.Find("bikeoftheday10")?.SceneObject;

        Bind(confirmation, "sendforreview", send.tekstiny);
        Bind(confirmation, "backbutton", send.jatkapiirtoa);
        Bind(confirmation, "varanappi", send.varanappi);
        Bind(confirmation, "restartbutton", send.restart);
        // Closing plays the button sound and then takes one of two ways. A given closeGallery
        // replaces the move to GalleryUi.Hidden, so that action has to put the gallery away
        // itself; without one the gallery is parked here.
        Bind(gallery, "closegallery", () =>
        {
            SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
            if (closeGallery is not null)
            {
                closeGallery(send);
            }
            else
            {
                gallery.Transform.LocalPosition = GalleryUi.Hidden;
            }
        });

        // The panels open over whatever else the garage canvas holds.
        confirmation.Transform.SetAsLastSibling();
        // Moved after the confirmation panel, so the gallery becomes the last sibling and is drawn
        // over it when both are in view.
        gallery.Transform.SetAsLastSibling();
        return send;
    }

    /// <summary>The garage's "Picture" and "Gallery" buttons ("picturebutton", "gallerybutton") at a spot of the canvas.</summary>
    public static void AddButtons(Transform canvas, SendImage send, HudCorner corner, Vector2 position)
    {
        // The position given is that of the upper button. The second one goes 72 units lower,
        // which leaves a gap of 12 between buttons 60 high: Picture at y 300 puts Gallery at y
        // 228.
        var picture = Button("picturebutton", canvas, corner, position, new Vector2(180f, 60f), "Picture", Accent, 24);
        picture.OnClick.AddListener(() =>
        {
            // The sound object is looked up at each click and may be absent; the null checks then
            // skip the sound and the panel still opens.
            SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
            send.openconfirmation();
        });
        var gallery = Button("gallerybutton", canvas, corner, position + new Vector2(0f, -72f), new Vector2(180f, 60f), "Gallery", Accent, 24);
        gallery.OnClick.AddListener(() =>
        {
            SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
            send.opengallery();
        });
    }

    /// <summary>
    /// Instantiates a registered template and gives the instance the template's own name, so
    /// lookups by name find it. Inside this class it hides the Place of HudWidgets, which takes a
    /// corner and a size.
    /// </summary>
    private static SceneObject Place(string template, Transform? parent)
    {
        var o = Templates.Instantiate(template, parent: parent)!;
        o.Name = template;
        return o;
    }

    /// <summary>
    /// Attaches an action to a button found by name under the panel's root. A missing child or one
    /// without a Button throws here, while the scene is being wired, rather than later at the
    /// click.
    /// </summary>
    private static void Bind(SceneObject root, string button, Action action) =>
        root.Transform.Find(button)!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(action);

    /// <summary>
    /// Lays the panel out with offsets from its centre, so in a box of 640 by 430 the edges lie at
    /// x ±320 and y ±215. The widgets Add binds must stay direct children of the panel under these
    /// names.
    /// </summary>
    private static SceneObject BuildConfirmation()
    {
        var panel = Box("confirmationbackground", new Vector2(640f, 430f));
        At(Text("confirmationtitle", panel.Transform, HudCorner.Top, default, new Vector2(600f, 50f), Title, 30), 0f, 170f);
        var review = At(Text("reviewtext", panel.Transform, HudCorner.Top, default, new Vector2(560f, 100f), Prompt, 26), 0f, 80f);
        // Lets a text taller than its 100 units run on below the box instead of being cut off.
        review.VerticalOverflow = VerticalWrapMode.Overflow;
        At(Button("sendforreview", panel.Transform, HudCorner.Top, default, new Vector2(240f, 64f), "Send", Accent, 28), -140f, -20f);

        // The rewarded-video button goes here.
        At(RectTransform.Create("videoslot", panel.Transform, Vector2.Zero, new Vector2(240f, 64f)), 140f, -20f);
        // Three buttons 180 wide, 200 apart, leave gaps of 20 and reach from x -290 to 290, inside
        // the panel's edges at ±320. A wider button or a fourth one needs new spacing.
        At(Button("varanappi", panel.Transform, HudCorner.Top, default, new Vector2(180f, 52f), "Garage view", BoardsUi.Accent, 20), -200f, -150f);
        At(Button("restartbutton", panel.Transform, HudCorner.Top, default, new Vector2(180f, 52f), "Restart", BoardsUi.Accent, 20), 0f, -150f);
        At(Button("backbutton", panel.Transform, HudCorner.Top, default, new Vector2(180f, 52f), "Back", BoardsUi.Close, 22), 200f, -150f);
        // The panel starts parked out of view by position and stays active, so showing it is a
        // matter of moving it back.
        panel.Transform.LocalPosition = SendImage.PanelHidden;
        return panel.SceneObject;
    }

    /// <summary>
    /// Holds a single text and no button, so Add has nothing to bind on it; like the confirmation
    /// panel it starts parked at PanelHidden.
    /// </summary>
    private static SceneObject BuildResponse()
    {
        var panel = Box("responsebackground", new Vector2(560f, 220f));
        At(Text("responsetext", panel.Transform, HudCorner.Top, default, new Vector2(520f, 120f), "Thank you!\nThe garage has your picture.", 26), 0f, 0f);
        panel.Transform.LocalPosition = SendImage.PanelHidden;
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a panel with no parent, as a template root needs, since the parent is chosen when it
    /// is instantiated. The sprite is drawn at the panel's own size in whole units, with any
    /// fraction cut off by the cast.
    /// </summary>
    internal static RectTransform Box(string name, Vector2 size)
    {
        var panel = RectTransform.Create(name, null, Vector2.Zero, size);
        var image = panel.SceneObject.AddComponent<Image>();
        image.Sprite = HudArt.Panel((int)size.X, (int)size.Y, 36f);
        image.Color = new Color(0.08f, 0.09f, 0.12f, 0.95f);
        return panel;
    }

    /// <summary>
    /// Anchors a widget to its parent's centre and offsets it from there, replacing the corner and
    /// position it was created with. For example, (-140, -20) lies 140 left of the centre and 20
    /// below it. The widget is returned so that creation and placing fit in one expression; it must
    /// have a RectTransform.
    /// </summary>
    internal static T At<T>(T widget, float x, float y) where T : Component
    {
        var rt = widget.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, y);
        return widget;
    }
}
