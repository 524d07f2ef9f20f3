using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// A lab for the garage picture until the garage carries it: a stand-in garage view (a floor, walls and the bike of
/// the key "mopo" on display), the garage canvas "Canvas" with a title, a coin label and the "Picture" and "Gallery"
/// buttons, the picture UI and "sound1".
/// </summary>
public static class PictureLab
{
    public const string Name = "picturelab";

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(Name, Build);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.ClearColor = new Color(0.16f, 0.17f, 0.2f);
        lens.FieldOfView = 40f;
        camera.AddComponent<AudioListener>();
        camera.Transform.Position = new Vector3(3.2f, 1.5f, -3.4f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0f));

        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(45f, -30f, 0f);
        sun.Shadows = true;

        Block("garagefloor", new Vector3(0f, -0.05f, 0f), new Vector3(14f, 0.1f, 14f), new Color(0.42f, 0.42f, 0.44f));
        Block("garagewall", new Vector3(0f, 2f, 4f), new Vector3(14f, 4f, 0.2f), new Color(0.7f, 0.66f, 0.58f));
        Block("garagewall2", new Vector3(-4f, 2f, 0f), new Vector3(0.2f, 4f, 14f), new Color(0.62f, 0.6f, 0.55f));
        Block("garagestripe", new Vector3(0f, 0.005f, 0f), new Vector3(0.12f, 0.01f, 5f), new Color(0.95f, 0.8f, 0.2f));
        DisplayBike();

        var manager = new SceneObject("sound1");
        manager.AddComponent<AudioSource>().PlayOnAwake = false;
        manager.AddComponent<sound1>().buttonpush = GameSounds.Click;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Text("labtitle", canvas.Transform, HudCorner.TopLeft, new Vector2(220f, 690f), new Vector2(400f, 40f), "Garage", 30);
        Text("coinlabel", canvas.Transform, HudCorner.TopRight, new Vector2(1140f, 690f), new Vector2(240f, 40f), "Coins: 1 250", 26);
        var send = PictureUi.Add(canvas);
        PictureUi.AddButtons(canvas.Transform, send, HudCorner.BottomLeft, new Vector2(120f, 160f));
        SceneObject.Find("confirmationbackground")!.Transform.SetAsLastSibling();
        SceneObject.Find("gallerymenu")!.Transform.SetAsLastSibling();
    }

    /// <summary>The bike of the key "mopo" standing still on the floor: its own control off, its body held.</summary>
    private static void DisplayBike()
    {
        var model = BikeModels.Exists(Settings.GetInt("mopo")) ? Settings.GetInt("mopo") : 0;
        var bike = Templates.Instantiate(BikeTemplates.NameOf(model), new Vector3(0f, BikeTemplates.RideHeight, 0f), Rot.Euler(0f, 90f, 0f));
        if (bike is null)
        {
            return;
        }

        bike.Name = "displaybike";
        if (bike.GetComponent<BikeControl>() is { } control)
        {
            control.Enabled = false;
        }

        if (bike.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    private static void Block(string name, Vector3 position, Vector3 size, Color color)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        if (o.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = color;
        }
    }
}
