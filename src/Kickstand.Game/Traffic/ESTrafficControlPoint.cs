using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A junction: its groups take the green in turn, each for <see cref="cooldowntime"/> s of play and handing over only
/// once its last vehicles have gone; every <see cref="ShiftTime"/> s the whole junction toggles between traffic and a
/// full stop in which every light is red and pedestrians cross. A pedestrian still on a crossing keeps the full stop.
/// </summary>
public sealed class ESTrafficControlPoint : Behaviour
{
    /// <summary>Seconds after the start of the first full-stop toggle.</summary>
    public const float FirstStop = 0.01f;

    /// <summary>Seconds beyond <see cref="cooldowntime"/> at which the period timer stops.</summary>
    public const float TimerHeadroom = 5f;

    public TrafficManager[] managers = [];
    public ESPedestrainCrossing[] pedestrainCrossings = [];
    public float ShiftTime = 30f;
    public bool FullStop;
    public float slowdowntime = 2f;
    public float cooldowntime = 30f;
    public float cooldowntimer;
    public int selectedindex;
    public float S_time;

    protected override void Start()
    {
        InvokeRepeating(nameof(CallStop), FirstStop, ShiftTime);
        cooldowntimer = 0f;
        S_time = cooldowntime - slowdowntime;
        if (selectedindex >= 0 && selectedindex < managers.Length && TrafficRefs.IsSet(managers[selectedindex]))
        {
            managers[selectedindex].play = true;
            managers[selectedindex].S_time = S_time;
        }
    }

    /// <summary>The full-stop toggle; an occupied crossing keeps or starts the full stop and lets its first pedestrian go.</summary>
    public void CallStop()
    {
        foreach (var crossing in pedestrainCrossings)
        {
            if (TrafficRefs.IsSet(crossing) && crossing.ReturnCarCalls)
            {
                FullStop = true;
                crossing.TellHumansToStop = false;
                return;
            }
        }

        FullStop = !FullStop;
        foreach (var crossing in pedestrainCrossings)
        {
            if (TrafficRefs.IsSet(crossing))
            {
                crossing.TellHumansToStop = !FullStop;
            }
        }
    }

    protected override void Update()
    {
        if (FullStop)
        {
            SetStop(true);
            return;
        }

        SetStop(false);
        var ceiling = cooldowntime + TimerHeadroom;
        if (cooldowntimer < ceiling)
        {
            cooldowntimer = MathF.Min(cooldowntimer + GameTime.Delta, ceiling);
        }

        if (cooldowntimer < cooldowntime)
        {
            return;
        }

        Switch();
    }

    private void Switch()
    {
        if (managers.Length == 0 || selectedindex > managers.Length)
        {
            cooldowntimer = 0f;
            return;
        }

        var playing = managers[selectedindex == 0 ? 0 : selectedindex - 1];
        if (playing.Lastveh.Count > 0)
        {
            return;
        }

        playing.play = false;
        if (selectedindex == managers.Length)
        {
            selectedindex = 0;
        }

        selectedindex++;
        var next = managers[selectedindex - 1];
        next.play = true;
        next.S_time = S_time;
        cooldowntimer = 0f;
    }

    private void SetStop(bool stop)
    {
        foreach (var group in managers)
        {
            if (TrafficRefs.IsSet(group))
            {
                group.Stop = stop;
            }
        }
    }
}
