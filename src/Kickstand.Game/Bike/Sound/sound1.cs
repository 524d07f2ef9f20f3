using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The sound manager: one audio source and a play operation per effect. Three ways to play: stop-then-play cuts
/// whatever the source is sounding (its looping clip and earlier one-shots) and lays the clip over it at pitch 1;
/// play-on-top only lays the clip over; if-silent does nothing while the source's own looping clip runs. One-shots never
/// count as the source playing.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class sound1 : Behaviour
#pragma warning restore CS8981
{
    public AudioClip? startsound;
    public AudioClip? idlesound;
    public AudioClip? record;
    public AudioClip? record2;
    public AudioClip? record3;
    public AudioClip? record4;
    public AudioClip? blowoff;
    public AudioClip? rengasalas;
    public AudioClip? suttaa;
    public AudioClip? moottoriminus;
    public AudioClip? cash;
    public AudioClip? licenceplate;
    public AudioClip? licenceplate2;
    public AudioClip? explosion;
    public AudioClip? tail;
    public AudioClip? spray;
    public AudioClip? buttonpush;
    public AudioClip? kissa1;
    public AudioClip? kissa2;
    public AudioClip? possu1;
    public AudioClip? possu2;
    public AudioClip? kamera;
    public AudioClip? carhorn;

    private AudioSource? source;
    private HashSet<string>? reported;

    /// <summary>The source every operation plays through.</summary>
    public AudioSource? Source => source ??= GetComponent<AudioSource>();

    public void soitabuttonpush() => StopThenPlay(buttonpush, nameof(buttonpush));

    public void soitaspray() => StopThenPlay(spray, nameof(spray));

    /// <summary>One of the four record jingles; the last has two chances in five.</summary>
    public void soitaennatys()
    {
        switch (Rng.Range(0, 5))
        {
            case 1:
                StopThenPlay(record2, nameof(record2));
                break;
            case 2:
                StopThenPlay(record, nameof(record));
                break;
            case 3:
                StopThenPlay(record3, nameof(record3));
                break;
            default:
                StopThenPlay(record4, nameof(record4));
                break;
        }
    }

    public void soitakissa() => PitchOneAndPlayOnTop(Rng.Range(0, 2) == 0 ? kissa1 : kissa2, "kissa");

    public void soitapossu() => PitchOneAndPlayOnTop(Rng.Range(0, 2) == 0 ? possu1 : possu2, "possu");

    public void soitatail() => StopThenPlay(tail, nameof(tail));

    public void soitakamera() => StopThenPlay(kamera, nameof(kamera));

    public void soitahorn() => IfSilent(carhorn, nameof(carhorn));

    public void soitalicence() => IfSilent(licenceplate, nameof(licenceplate));

    public void soitalicence2() => IfSilent(licenceplate2, nameof(licenceplate2));

    public void soitaalennus() => StopThenPlay(moottoriminus, nameof(moottoriminus));

    public void soitapauke() => StopThenPlay(explosion, nameof(explosion));

    public void soitapaukku() => PlayOnTop(explosion, nameof(explosion));

    public void soitaosto() => StopThenPlay(cash, nameof(cash));

    public void soitarengas() => StopThenPlay(rengasalas, nameof(rengasalas));

    /// <summary>Starts the source's own clip looping (the burnout).</summary>
    public void soitakumenpoltto()
    {
        if (Source is not { } s)
        {
            return;
        }

        s.Loop = true;
        s.Play();
        s.Pitch = 1f;
    }

    public void lopetakumenpoltto()
    {
        if (Source is { } s)
        {
            s.Loop = false;
            s.Stop();
        }
    }

    public void soitablowoff()
    {
        if (Source is { } s)
        {
            s.Volume = 1f;
        }

        StopThenPlay(blowoff, nameof(blowoff));
    }

    /// <summary>Starts the source's own clip looping one second from now.</summary>
    public void idlesounds() => StartRoutine(IdleSoundsAfter(1f));

    protected override void Awake()
    {
        if (Source is null)
        {
            Log.Warning($"{Name} (sound1): no audio source on the object; the sound manager stays silent");
        }
    }

    protected override void Start() => PlayOnTop(startsound, nameof(startsound));

    private IEnumerator IdleSoundsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (Source is { } s)
        {
            s.Loop = true;
            s.Play();
        }
    }

    private void StopThenPlay(AudioClip? clip, string what)
    {
        if (Source is not { } s)
        {
            return;
        }

        s.Loop = false;
        s.Stop();
        s.Pitch = 1f;
        Shot(s, clip, what);
    }

    private void PlayOnTop(AudioClip? clip, string what)
    {
        if (Source is { } s)
        {
            Shot(s, clip, what);
        }
    }

    private void PitchOneAndPlayOnTop(AudioClip? clip, string what)
    {
        if (Source is { } s)
        {
            s.Pitch = 1f;
            Shot(s, clip, what);
        }
    }

    private void IfSilent(AudioClip? clip, string what)
    {
        if (Source is { IsPlaying: false })
        {
            StopThenPlay(clip, what);
        }
    }

    private void Shot(AudioSource s, AudioClip? clip, string what)
    {
        if (clip is null)
        {
            // Some effects fire every physics step; one line per missing clip is enough.
            if ((reported ??= new HashSet<string>()).Add(what))
            {
                Log.Warning($"{Name} (sound1): no clip '{what}' set; nothing plays");
            }

            return;
        }

        s.PlayOneShot(clip);
    }
}
