using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// What every ride scene carries: the riding HUD, camera and sounds, the mini-map and the trick button, the in-ride menu,
/// the spawner "bikespawn" with its templates, sprite and materials, "Skidmarks", "spawnplace", three spawn points
/// and the tachometer's number face "mittarinumerot". The spawner builds the bike when the scene starts.
/// </summary>
public static class RideScene
{
    public const string SpawnPointName = "spawnpoint";

    /// <summary>Stock number face of the tachometer.</summary>
    public static Sprite StockDial => HudArt.Ring(256, 3f);

    /// <summary>The face shown for models 9 and up.</summary>
    public static Sprite SlowDial => HudArt.Ring(256, 9f);

    public static readonly Color LavaColor = new(1f, 0.32f, 0.05f);

    /// <summary>
    /// Builds the ride furniture. <paramref name="spawnPoints"/> are the respawn candidates (the first three are used);
    /// the bike starts at <paramref name="start"/>, which is also "spawnplace".
    /// </summary>
    public static bikespawn Build(Vector3 start, ReadOnlySpan<Vector3> spawnPoints)
    {
        var canvas = RidingHud.Build();
        RideHudExtras.Build(canvas.Transform);
        GameMenuPanel.Build(canvas.Transform);
        RideAdsUi.Build(canvas.Transform);
        Face(canvas.Transform);
        Skidmarks.Create();
        eventtracker.Create();
        new SceneObject("spawnplace").Transform.Position = start;

        var points = new Transform?[spawnPoints.Length];
        for (var i = 0; i < spawnPoints.Length; i++)
        {
            var point = new SceneObject(SpawnPointName + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            point.Transform.Position = spawnPoints[i];
            points[i] = point.Transform;
        }

        var spawner = new SceneObject(bikespawn.ObjectName).AddComponent<bikespawn>();
        spawner.spawnpoints = points;
        spawner.nearestspawnpoint = points.Length > 0 ? points[0] : null;
        spawner.mittarihidas = SlowDial;
        spawner.lavamaterial = new Material("lava") { Color = LavaColor };
        spawner.loadingicon = RideTemplates.Loading;
        spawner.loadingicon2 = RideTemplates.Loading2;
        spawner.coinprefab = RideTemplates.Popup;
        spawner.coinprefab2 = RideTemplates.MessageBox;
        spawner.explosion = RideTemplates.Explosion;
        spawner.playerrigid = RideTemplates.PlayerRigid;
        spawner.chassismaterial = new Material("chassis");
        spawner.vanne1material = new Material("rim1");
        spawner.vanne2material = new Material("rim2");
        spawner.bodymaterial = new Material("body");
        spawner.seatmaterial = new Material("seat");
        StockStats();
        return spawner;
    }

    /// <summary>
    /// Until the garage writes the ridden model's stats, fills every absent stat key with the stock stats of the model
    /// the spawner will build (model 0 for a key without a template).
    /// </summary>
    public static void StockStats() => StockStats(Settings.GetInt(Keys.Mopo));

    /// <summary>Fills every absent stat key with the stock stats of <paramref name="model"/> (model 0 when it has no template).</summary>
    public static void StockStats(int model)
    {
        var m = BikeModels.Get(BikeModels.Exists(model) ? model : 0);
        Default("arvospeed", m.Speed);
        Default("arvoacc", m.Acc);
        Default("arvowheelie", Math.Clamp(m.Wheelie, 0, 100));
        Default("arvogrip", Math.Min(m.Grip, 100));
        Default("arvodura", Math.Min(m.Durability, 100));
        Default("arvomaxwheeliespeed", m.MaxWheelieSpeed);
    }

    private static void Default(string key, int value)
    {
        if (!Settings.HasKey(key))
        {
            Settings.SetInt(key, value);
        }
    }

    private static void Face(Transform canvas)
    {
        var dial = canvas.FindDeep("Tachometer");
        if (dial is null)
        {
            Log.Warning("ride scene: no \"Tachometer\" for the number face");
            return;
        }

        var face = RectTransform.CreateStretched("mittarinumerot", dial);
        face.Transform.SetSiblingIndex(0);
        var image = face.SceneObject.AddComponent<Image>();
        image.Sprite = StockDial;
        image.Color = new Color(0.85f, 0.88f, 0.92f, 0.6f);
        image.RaycastTarget = false;
    }
}
