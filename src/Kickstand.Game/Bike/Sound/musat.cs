using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Background music: each scene start that carries it plays the next of three tracks. The key "musa" holds the number
/// of the track after this one; a fresh store keeps the source's own clip the first time.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class musat : Behaviour
#pragma warning restore CS8981
{
    public const string MusaKey = "musa";

    public AudioClip? musa1;
    public AudioClip? musa2;
    public AudioClip? musa3;
    public int musanumero = 1;

    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (Settings.HasKey(MusaKey))
        {
            var n = Settings.GetInt(MusaKey);
            if (n > 2)
            {
                n = 0;
            }

            Settings.SetInt(MusaKey, n + 1);
            musanumero = n;
            var clip = n switch
            {
                1 => musa1,
                2 => musa2,
                0 => musa3,
                _ => null,
            };

            // Below 0 no track matches and the source keeps what it holds.
            if (clip is not null && source is not null)
            {
                source.Clip = clip;
            }
        }
        else
        {
            Settings.SetInt(MusaKey, 2);
        }

        if (source is null)
        {
            Log.Warning($"{Name} (musat): no audio source; no music");
            return;
        }

        source.Play();
    }
}
