using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The spawner on "bikespawn": every ride scene's start builds the bike of the key "mopo" at the spawn point, names it
/// "mopo", hands it to the camera and fits its parts; the same component owns the loading overlay and the pop-up texts.
/// Templates are names in the template catalogue.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class bikespawn : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "bikespawn";

    public int moponumero;
    public int maa;
    public Transform?[] spawnpoints = [];
    public Transform? nearestspawnpoint;
    public float matka1;
    public float matka2;
    public float matka3;
    public int osakaytossa0;
    public int osakaytossa1;
    public int osakaytossa2;
    public int osakaytossa3;
    public int osakaytossa4;
    public int osakaytossa5;
    public int osakaytossa6;
    public int osakaytossa7;
    public int osakaytossa8;
    public int osakaytossa9;
    public Sprite? mittarihidas;
    public Material? lavamaterial;
    public string playerrigid = "";
    public string explosion = "";
    public string coinprefab2 = "";
    public Material? chassismaterial;
    public Material? vanne1material;
    public Material? vanne2material;
    public Material? bodymaterial;
    public Material? seatmaterial;
    public int parts1;
    public int parts2;
    public int parts3;

    /// <summary>When false the scene's start leaves the bike to another component (garage, lobby, online tracks).</summary>
    public bool spawnsbike = true;

    // Start-up: the bike first, so every other component's start finds "mopo".
    protected override void Start()
    {
        if (!spawnsbike)
        {
            return;
        }

        maa = Settings.GetInt(Keys.Maa);
        moponumero = Settings.GetInt(Keys.Mopo);
        if (!SpawnBike(useSpawnPoint: true))
        {
            return;
        }

        if (moponumero >= 9)
        {
            ShowSlowDial();
        }

        if (Settings.GetInt("trafficoff") == 1)
        {
            Destroy(SceneObject.Find("policecar"));
            Destroy(SceneObject.Find("policecar2"));
        }

        if (maa == 2 && !Settings.HasKey("maainfo"))
        {
            Settings.SetInt("maainfo", 1);
            spawnmaainfo2();
        }
    }

    /// <summary>
    /// Steps 2 to 7 of a spawn: builds "mopo" + <see cref="moponumero"/> at the canvas, places it, faces it +X, names it,
    /// hands it to the camera and fits it. A model without a template rides model 0 and leaves the key.
    /// </summary>
    private bool SpawnBike(bool useSpawnPoint)
    {
        if (!BikeModels.Exists(moponumero))
        {
            Log.Warning($"bikespawn: no bike template for model {moponumero} (key \"mopo\"); riding model 0");
            moponumero = 0;
        }

        var canvas = SceneObject.Find("Canvas")?.Transform;
        var bike = Templates.Instantiate(BikeTemplates.NameOf(moponumero), canvas?.Position ?? Vector3.Zero, canvas?.Rotation ?? Quaternion.Identity);
        if (bike is null)
        {
            return false;
        }

        var place = PlacePoint(useSpawnPoint);
        if (place is not null)
        {
            bike.Transform.Position = place.Position;
        }
        else
        {
            Log.Warning("bikespawn: no spawn point; the bike stays at the canvas");
        }

        bike.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        bike.Name = "mopo";
        var camera = SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>();
        if (camera is not null)
        {
            camera.newtarget();
        }
        else
        {
            Log.Warning("bikespawn: no BikeCamera on \"Main Camera\"");
        }

        tuunaaomamopo();
        return true;
    }

    private Transform? PlacePoint(bool useSpawnPoint)
    {
        if (Scenes.ActiveIndex == 13 && Settings.GetInt("iswheeliechallenge") == 1)
        {
            return SceneObject.Find("spawnplacewheelie")?.Transform;
        }

        return useSpawnPoint ? nearestspawnpoint : SceneObject.Find("spawnplace")?.Transform;
    }

    private void ShowSlowDial()
    {
        var face = SceneObject.Find("mittarinumerot")?.GetComponent<Image>();
        if (face is null)
        {
            Log.Warning("bikespawn: no image on \"mittarinumerot\"");
            return;
        }

        face.Sprite = mittarihidas;
    }

    private static void Destroy(SceneObject? o)
    {
        if (o is not null)
        {
            SceneObject.Destroy(o);
        }
    }
}
