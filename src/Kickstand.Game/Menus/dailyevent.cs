using System.Globalization;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The daily event's 30-second limit on a scenery: shows one of its first four children at random, counts down on
/// "timeattacktext" and makes the rider fall when the time runs out, ending itself with its object.
/// </summary>
#pragma warning disable CS8981
public sealed class dailyevent : Behaviour
#pragma warning restore CS8981
{
    public const float Limit = 30f;
    public const float Step = 0.02f;
    private const int LimitSteps = 1500;
    private const float StepsPerSecond = 50f;

    public float mytime = Limit;
    public SceneObject? timetext;
    public int random;

    private Text? label;
    private int steps;
    private int shownTenths = int.MinValue;

    protected override void Start()
    {
        timetext = SceneObject.Find("timeattacktext");
        label = timetext?.GetComponent<Text>();
        for (var i = 0; i < 4 && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(false);
        }

        random = Rng.Range(0, 4);
        if (random < Transform.ChildCount)
        {
            Transform.GetChild(random).SceneObject.SetActive(true);
        }
    }

    protected override void FixedUpdate()
    {
        // Counted in whole steps, so that the fiftieths do not drift: below 1 s in step 1451.
        steps++;
        mytime = (LimitSteps - steps) / StepsPerSecond;
        // Tenths decide what "#.#" shows, so the text is rebuilt only when they change.
        var tenths = (int)MathF.Round(mytime * 10f, MidpointRounding.AwayFromZero);
        if (tenths != shownTenths && label is not null)
        {
            shownTenths = tenths;
            label.Value = mytime.ToString("#.#", CultureInfo.InvariantCulture) + " S. time left";
        }

        if (mytime < 1f)
        {
            SceneObject.Find("Player")?.GetComponent<BikeAnimation>()?.kaatuunytt();
            Stop();
        }
    }

    /// <summary>Ends the countdown at once: the object and its children go.</summary>
    public void Stop()
    {
        Enabled = false;
        SceneObject.Destroy(SceneObject);
    }
}
