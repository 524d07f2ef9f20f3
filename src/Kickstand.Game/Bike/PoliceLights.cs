/*
 * Flashes two sets of lights and drives a siren from one per-frame update. Awake picks a clip and
 * starts it; while the flag is off, Update mutes the sound and darkens both sets, and while it is
 * on, a countdown advances the step number that selects the lit set. Clearing the flag keeps
 * countdown and step, so the pattern resumes where it stopped.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A siren and red and blue lights flashing in a twelve-step cycle while <see cref="activeLight"/> is set.</summary>
public sealed class PoliceLights : Behaviour
{
    public bool activeLight;
    public float time = 10f;
    public AudioSource? policeAudioSource;
    public AudioClip[] policeAudioClips = [];
    public Light[] RedLights = [];
    public Light[] BlueLights = [];
    public float timer = 1f;
    public int lightNum;

    protected override void Awake()
    {
        if (policeAudioSource is not null && policeAudioClips.Length > 0)
        {
            policeAudioSource.Clip = RandomClip();
            policeAudioSource.Play();
        }
    }

    protected override void Update()
    {
        if (!activeLight)
        {
            if (policeAudioSource is not null && !policeAudioSource.Mute)
            {
                // The mute check lets this run once per switch-off, so a new clip is not drawn
                // every frame.
                policeAudioSource.Clip = RandomClip();
                policeAudioSource.Mute = true;
            }

            Switch(RedLights, false);
            Switch(BlueLights, false);
            return;
        }

        // At the default rate of 10 a step lasts about 0.1 s; a long frame still advances only one
        // step.
        timer = MathF.Max(0f, timer - GameTime.Delta * time);
        if (timer > 0f)
        {
            return;
        }

        lightNum = lightNum >= 12 ? 1 : lightNum + 1;
        timer = 1f;
        if (policeAudioSource is not null)
        {
            policeAudioSource.Mute = false;
            if (!policeAudioSource.IsPlaying)
            {
                policeAudioSource.Play();
            }
        }

        // Steps 9 to 12 match no case, so the darkness set at step 8 lasts until step 1 lights red
        // again.
        switch (lightNum)
        {
            case 1 or 3:
                Switch(RedLights, true);
                Switch(BlueLights, false);
                break;
            case 5 or 7:
                Switch(RedLights, false);
                Switch(BlueLights, true);
                break;
            case 2 or 4 or 6 or 8:
                Switch(RedLights, false);
                Switch(BlueLights, false);
                break;
        }
    }

    private AudioClip? RandomClip() => policeAudioClips.Length == 0 ? policeAudioSource?.Clip : policeAudioClips[Rng.Range(0, policeAudioClips.Length)];

    private static void Switch(Light[] lights, bool on)
    {
        foreach (var light in lights)
        {
            if (light is not null && light.Enabled != on)
            {
                light.Enabled = on;
            }
        }
    }
}
