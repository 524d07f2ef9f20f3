using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The countdown of a numbered challenge level: whole seconds on "timeattacktext", and the rider crashes on the tick
/// that reaches 0, whatever else the level did.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class timechallengetimer : Behaviour
#pragma warning restore CS8981
{
    public int timer = 20;
    public SceneObject? timetext;

    protected override void Start()
    {
        timetext = SceneObject.Find("timeattacktext");
        InvokeRepeating(nameof(clock), 1f, 1f);
        var level = Settings.GetInt(Keys.Maa);
        if (level >= 416)
        {
            timer -= 4;
        }

        if (level > 430)
        {
            timer -= 2;
        }
    }

    public void clock()
    {
        if (timer <= 0)
        {
            return;
        }

        timer--;
        if (timetext?.GetComponent<Text>() is { } text)
        {
            text.Value = NumberFormat.Countdown(timer);
        }

        if (timer == 0)
        {
            if (SceneObject.Find("Player") is { } rider)
            {
                rider.SendMessage("kaatuunytt");
            }
            else
            {
                Log.Warning("level countdown: no rider \"Player\" to crash");
            }
        }
    }
}
