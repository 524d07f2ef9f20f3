using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The finish "driftmaali" of the drift track (scene 3) and the wheelie track (scene 6): times laps between crossings
/// of the line (or three checkpoint hits), scores drift laps as their points less ten a second and keeps each track's
/// record with the model that set it.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class driftmaali : Behaviour
#pragma warning restore CS8981
{
    public const string DriftRecordKey = "driftrecord";
    public const string WheelieRecordKey = "wheeliechallenge";
    public const float NoWheelieRecord = 666f;
    public const int WheelieScene = 6;

    public float time;
    public float record;
    public int checkpoint = 1;
    public int running;
    public float score;
    public SceneObject? timetext;
    public float totalscore;
    public int iswheelie;

    private Text? text;

    protected override void Awake()
    {
        if (Scenes.ActiveIndex == WheelieScene)
        {
            record = Settings.GetFloat(WheelieRecordKey);
            if (record == 0f)
            {
                Settings.SetFloat(WheelieRecordKey, NoWheelieRecord);
                record = NoWheelieRecord;
            }

            iswheelie = 1;
        }
        else
        {
            record = Settings.GetFloat(DriftRecordKey);
        }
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

        text ??= timetext?.GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        text.Value = iswheelie == 1
            ? "Lap time: " + NumberFormat.OneDecimal(time)
            : "Lap time: " + NumberFormat.OneDecimal(time) + "\nScore: " + NumberFormat.Whole(score);
    }

    /// <summary>A checkpoint hit; the third since the last close closes the lap.</summary>
    public void checkpointnow()
    {
        checkpoint++;
        if (checkpoint > 2)
        {
            startrace();
        }
    }

    /// <summary>Closes the running lap (scored when it ran and passed both checkpoints) and starts the next.</summary>
    public void startrace()
    {
        // A close while no lap was timed (the first crossing, a crossing after a respawn or after a counted wheelie
        // lap) has nothing to score: it only starts the clock.
        var timed = running == 1;
        running = 1;
        if (timed && checkpoint > 1)
        {
            Payout.CountLap();
            if (iswheelie == 1)
            {
                if (time < record)
                {
                    Settings.SetFloat(WheelieRecordKey, time);
                    record = time;
                    Settings.SetString("myrecordbike2", ModelDigits(Settings.GetInt(Keys.Mopo)));
                }

                running = 0;
                Spawner()?.spawndrifttext2();
            }
            else
            {
                totalscore = score - (10f * time);
                if (totalscore > record)
                {
                    Settings.SetFloat(DriftRecordKey, totalscore);
                    record = totalscore;
                    Settings.SetString("myrecordbike3", ModelDigits(Settings.GetInt(Keys.Mopo)));
                }

                Spawner()?.spawndrifttext();
            }
        }

        checkpoint = 0;
        time = 0f;
        score = 0f;
        totalscore = 0f;
    }

    /// <summary>A model number as the record keys store it: two digits, "0" before models below 10.</summary>
    public static string ModelDigits(int model) => model < 10 && model >= 0
        ? "0" + model.ToString(CultureInfo.InvariantCulture)
        : model.ToString(CultureInfo.InvariantCulture);

    private static bikespawn? Spawner() => SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>();
}
