using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The lights of one approach: passes the junction's stop, play and green time on to them and keeps, in
/// <see cref="Lastveh"/>, the lights whose last vehicle is still near.
/// </summary>
public sealed class TrafficManager : Behaviour
{
    public List<ESTrafficLghtCtrl> trafficlights = new();
    public bool Stop;
    public bool play;
    public float S_time;
    public List<ESTrafficLghtCtrl> Lastveh = new();
    public bool UseLight = true;

    protected override void Update()
    {
        if (trafficlights.Count > 0)
        {
            if (Stop)
            {
                foreach (var light in trafficlights)
                {
                    light.Halt = true;
                }
            }
            else
            {
                foreach (var light in trafficlights)
                {
                    light.Halt = false;
                    light.UseLights = UseLight;
                    if (TrafficRefs.IsSet(light.LastVeh) && !light.addtoarray)
                    {
                        Lastveh.Add(light);
                        light.addtoarray = true;
                    }

                    if (play)
                    {
                        light.simulate = true;
                        light.slowdowntime = S_time;
                    }
                    else
                    {
                        light.simulate = false;
                    }
                }
            }
        }

        // An entry removed here lets the next one slide into its index unseen until the next frame.
        for (var i = 0; i < Lastveh.Count; i++)
        {
            if (!TrafficRefs.IsSet(Lastveh[i].LastVeh))
            {
                Lastveh.RemoveAt(i);
            }
        }
    }
}
