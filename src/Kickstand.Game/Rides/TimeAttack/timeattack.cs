using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The lap timer on the finish trigger "maali": each crossing closes the running lap and starts the next; a lap with
/// two checkpoint hits that beats the best time becomes the record, and its sampled path the ghost that replays it.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class timeattack : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "maali";

    /// <summary>Where the ghost stands when there is no record to replay.</summary>
    public static readonly Vector3 GhostSpot = new(11340.8f, 4.12f, 108.3f);

    /// <summary>Seconds between path samples.</summary>
    public const float SampleInterval = 0.1f;

    /// <summary>How far the ghost moves to its target each frame.</summary>
    public const float Follow = 0.03f;

    public float time;
    public float record = 99f;
    public int checkpoint = 1;
    public int running;
    public SceneObject? timetext;
    public int maa = 6;
    public List<Vector3> paikat = [];
    public List<Quaternion> asennot = [];
    public List<Vector3> ennatyspaikat = [];
    public List<Quaternion> ennatysasennot = [];
    public SceneObject? mopo;
    public string ghostt = "";
    public SceneObject? ghostii;
    public int laskurii;
    public int coins;
    public int paidpart;

    private const int LapRoom = 1200;

    private bool looking;

    /// <summary>The best-time key of the ridden loop: "timeattack" for level 0, "timeattack2" for any other.</summary>
    public static string RecordKey => Settings.GetInt(Keys.Maa) == 0 ? "timeattack" : "timeattack2";

    protected override void Start()
    {
        var key = RecordKey;
        record = Settings.GetFloat(key);
        if (record < 4f)
        {
            record = 999f;
            Settings.SetFloat(key, record);
        }

        StartRoutine(nameof(findparts));
        LoadGhost();

        // Room for a two-minute lap, so sampling does not grow the lists while riding.
        paikat.Capacity = Math.Max(paikat.Capacity, LapRoom);
        asennot.Capacity = Math.Max(asennot.Capacity, LapRoom);
    }

    protected override void FixedUpdate()
    {
        if (running == 1)
        {
            time += 0.02f;
        }
    }

    protected override void Update()
    {
        if (running != 1)
        {
            return;
        }

        ShowTime();
        var count = ennatyspaikat.Count;
        if (count == 0 || laskurii + 1 >= count || ghostii is not { IsDestroyed: false } ghost)
        {
            return;
        }

        var t = ghost.Transform;
        if (laskurii == 0)
        {
            t.Position = ennatyspaikat[0];
        }
        else
        {
            t.Position = Vec.Slerp(t.Position, ennatyspaikat[laskurii + 1], Follow);
            t.Rotation = Rot.Slerp(t.Rotation, ennatysasennot[laskurii + 1], Follow);
        }
    }

    /// <summary>Waits a second, then looks up the bike "mopo"; no bike is no error.</summary>
    public System.Collections.IEnumerator findparts()
    {
        looking = true;
        yield return Wait.Seconds(1f);
        mopo = SceneObject.Find("mopo");
        looking = false;
    }

    /// <summary>One path sample of the running lap; a bike that is gone is looked up again.</summary>
    public void updateposition()
    {
        if (running != 1)
        {
            return;
        }

        if (mopo is not { IsDestroyed: false } bike)
        {
            if (!looking)
            {
                StartRoutine(nameof(findparts));
            }

            return;
        }

        paikat.Add(bike.Transform.Position);
        asennot.Add(bike.Transform.Rotation);
        laskurii++;
    }

    public void checkpointnow() => checkpoint++;

    /// <summary>The bike crossed the line: closes the running lap and starts the next.</summary>
    public void startrace()
    {
        var wasRunning = running;
        NewGhost();
        running = 1;

        // A lap counts only when one was running: hits made before the first crossing start no lap.
        if (wasRunning == 1 && checkpoint > 1)
        {
            Payout.CountLap();
        }

        if (wasRunning == 1 && checkpoint > 1 && time < record)
        {
            Settings.SetFloat(RecordKey, time);
            record = time;
            TakeRecordPath();
            StoreGhost(0f);
        }

        checkpoint = 0;
        time = 0f;
        paikat.Clear();
        asennot.Clear();
        laskurii = 0;
        CancelInvoke(nameof(updateposition));
        InvokeRepeating(nameof(updateposition), SampleInterval, SampleInterval);
    }

    /// <summary>A lap close that pays 10 000 coins and keeps this lap's path as the ghost, without the best time.</summary>
    public void startrace2()
    {
        if (running == 1 && checkpoint > 1)
        {
            Payout.CountLap();
        }

        running = 0;
        if (checkpoint > 1)
        {
            coins = Settings.GetInt("coins") + 10000;
            Settings.SetInt("coins", coins);
            if (SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>() is { } spawner)
            {
                spawner.laptime = time;
                spawner.spawncoinslap();
            }

            TakeRecordPath();
            StoreGhost(2f);
        }

        laskurii = 0;
    }

    private void NewGhost()
    {
        var old = SceneObject.Find("ghost");
        if (old is not null)
        {
            SceneObject.Destroy(old);
        }

        mopo = SceneObject.Find("mopo");
        var canvas = SceneObject.Find("Canvas")?.Transform;
        ghostii = Templates.Has(ghostt)
            ? Templates.Instantiate(ghostt, canvas?.Position ?? Vector3.Zero, canvas?.Rotation ?? Quaternion.Identity)
            : null;
        if (ghostii is null)
        {
            Log.Warning($"time attack: no ghost template \"{ghostt}\"; the lap has no ghost");
            return;
        }

        ghostii.Transform.Position = GhostSpot;
        ghostii.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        ghostii.Name = "ghost";
        if (ennatyspaikat.Count > 0 && mopo is { IsDestroyed: false } bike)
        {
            ghostii.Transform.Position = bike.Transform.Position + new Vector3(0f, 0f, -1f);
        }
    }

    private void TakeRecordPath()
    {
        ennatyspaikat = new List<Vector3>(paikat);
        ennatysasennot = new List<Quaternion>(asennot);
    }
}
