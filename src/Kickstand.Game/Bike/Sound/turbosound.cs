using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The turbo whistle of bikes with a turbo upgrade of stage 2 or more: it spools up over 100 physics steps of open
/// throttle, rising in pitch and volume, and vents through the sound manager's blow-off when the throttle closes.
/// Bikes without the upgrade have no whistle object at all.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class turbosound : Behaviour
#pragma warning restore CS8981
{
    public int moponumero;
    public int toimii;
    public float pitch;
    public float volume;
    public SceneObject? kaasupolin;
    public SceneObject? turboneedle;
    public SceneObject? turboneedle3d;
    public SceneObject? sound3;
    public int laskuri;
    public int ready;

    private AudioSource? whistle;
    private BikeControl? bike;
    private sound1? manager;

    /// <summary>Looks the bike up again one second from now (after a respawn).</summary>
    public void resettt()
    {
        ready = 0;
        findparts();
    }

    /// <summary>One second from now the bike "mopo" becomes the one the whistle follows.</summary>
    public void findparts() => StartRoutine(FindPartsAfter(1f));

    protected override void Start()
    {
        moponumero = Settings.GetInt(Keys.PartInUse(1, Settings.GetInt(Keys.Mopo)));
        if (moponumero < 2)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        whistle = GetComponent<AudioSource>();
        whistle?.Play();
        toimii = 1;
        sound3 = SceneObject.Find("sound1");
        manager = sound3?.GetComponent<sound1>();
        findparts();
    }

    protected override void FixedUpdate()
    {
        if (toimii != 1 || ready != 1)
        {
            return;
        }

        // A missing bike or sound manager leaves the spool where it is.
        if (bike is { IsDestroyed: false } b && manager is { IsDestroyed: false } m)
        {
            if (b.accelFwd > 0f && b.motorRPM > 10f)
            {
                laskuri = Math.Min(100, laskuri + 1);
            }
            else
            {
                if (laskuri > 1)
                {
                    m.soitablowoff();
                }

                laskuri = 0;
            }
        }

        pitch = 0.5f + (0.005f * laskuri);
        volume = 0.2f + (0.006f * laskuri);
        if (whistle is not null)
        {
            whistle.Pitch = pitch;
            whistle.Volume = volume;
        }
    }

    private IEnumerator FindPartsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        kaasupolin = SceneObject.Find("mopo");
        bike = kaasupolin?.GetComponent<BikeControl>();
        ready = 1;
    }
}
