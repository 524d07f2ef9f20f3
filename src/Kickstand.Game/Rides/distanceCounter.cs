using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The endless road's distance counter on "gameScenario": metres ridden this run, the road's traffic raised with
/// distance, the distance records by variant and, with traffic, the daily distance sent to the board at every run end.
/// </summary>
#pragma warning disable CS8981
public sealed class distanceCounter : Behaviour
#pragma warning restore CS8981
{
    public const int PacketScene = 18;
    public const string TrafficKey = "endlessrecord2a";
    public const string PacketKey = "endlessrecord2apacket";
    public const string QuietKey = "endlessrecorddia";
    public const string QuietKey2 = "endlessrecorddia2";

    public SceneObject? rider;
    public int passedDistance;
    public Vector3 previousPosition;
    public float cumulatedDistance;
    public int ready;
    public SceneObject? distancetext;
    public SceneObject? distancetext2record;
    public float record;
    public SceneObject? gamescenario;
    public int notraffic;
    public int riderSpeed;

    private Text? shown;
    private int shownDistance = -1;
    private roadGenerate? road;

    /// <summary>The record key of a variant.</summary>
    public static string RecordKey(int scene, int maa, int notraffic) => notraffic != 0
        ? (maa == 14 ? QuietKey : QuietKey2)
        : (scene == PacketScene ? PacketKey : TrafficKey);

    public static string Caption(int notraffic) => notraffic != 0 ? "Record: " : "Daily Record: ";

    protected override void Awake()
    {
        StartRoutine(nameof(findparts));
        var maa = Settings.GetInt(Keys.Maa);
        record = Settings.GetFloat(RecordKey(Scenes.ActiveIndex, maa, notraffic));
        if (distancetext2record?.GetComponent<Text>() is { } caption)
        {
            caption.Value = Caption(notraffic) + record.ToString(CultureInfo.InvariantCulture);
        }

        road = gamescenario?.GetComponent<roadGenerate>();
        if (maa == 14 && road is not null)
        {
            road.traffic = 20;
        }
    }

    public IEnumerator findparts()
    {
        yield return Wait.Seconds(1f);
        rider = SceneObject.Find("mopo");
        if (rider is null)
        {
            Log.Warning("distanceCounter: no \"mopo\" to measure");
            yield break;
        }

        previousPosition = rider.Transform.Position;
        ready = 1;
    }

    protected override void Update()
    {
        if (ready != 1)
        {
            return;
        }

        Show();
        if (rider is null || rider.IsDestroyed)
        {
            // A new bike after an in-place restart counts on from where it stands.
            rider = SceneObject.Find("mopo");
            if (rider is null)
            {
                return;
            }

            previousPosition = rider.Transform.Position;
        }

        var at = rider.Transform.Position;
        cumulatedDistance += Vector3.Distance(at, previousPosition);
        previousPosition = at;
        passedDistance = (int)cumulatedDistance;
        road ??= gamescenario?.GetComponent<roadGenerate>();
        if (road is not null)
        {
            if (passedDistance > 5000)
            {
                road.traffic = 100;
            }
            else if (passedDistance > 1000)
            {
                road.traffic = 40;
            }
        }
    }

    /// <summary>A run ended: a better distance becomes the variant's record; with traffic the daily distance goes up.</summary>
    public void tarkastaenkka()
    {
        var scene = Scenes.ActiveIndex;
        var key = RecordKey(scene, Settings.GetInt(Keys.Maa), notraffic);
        if (record < passedDistance)
        {
            Settings.SetFloat(key, passedDistance);
        }

        if (notraffic != 0)
        {
            return;
        }

        var backend = SceneObject.Find("backendobject")?.GetComponent<backendoma>();
        if (backend is null)
        {
            Log.Warning("distanceCounter: no \"backendobject\" to send the daily distance to");
            return;
        }

        if (scene == PacketScene)
        {
            backend.gotoleadernow4bb();
        }
        else
        {
            backend.gotoleadernow4b();
        }
    }

    // The text changes only when the whole metres do, so a still bike costs no new string.
    private void Show()
    {
        if (passedDistance == shownDistance)
        {
            return;
        }

        shown ??= distancetext?.GetComponent<Text>();
        if (shown is not null)
        {
            shown.Value = "Distance: " + passedDistance.ToString(CultureInfo.InvariantCulture);
            shownDistance = passedDistance;
        }
    }
}
