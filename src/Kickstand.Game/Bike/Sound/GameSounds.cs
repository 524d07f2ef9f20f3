using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Every sound of the game, synthesised on first use and shared by all scenes and runtimes (clips are read-only once
/// made). Loops (the engine layers, nitro, turbo whistle, burnout and music) run into their own start without a click.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> EngineIdleClip = Make("engine idle", EngineSounds.Idle);
    private static readonly Lazy<AudioClip> EngineLowClip = Make("engine low", EngineSounds.Low);
    private static readonly Lazy<AudioClip> EngineHighClip = Make("engine high", EngineSounds.High);
    private static readonly Lazy<AudioClip> EngineStartClip = Make("engine start", EngineSounds.Start);
    private static readonly Lazy<AudioClip> GearChangeClip = Make("gear change", EngineSounds.Gear);
    private static readonly Lazy<AudioClip> NitroClip = Make("nitro", EngineSounds.Nitro);
    private static readonly Lazy<AudioClip> TurboWhistleClip = Make("turbo whistle", EngineSounds.TurboWhistle);
    private static readonly Lazy<AudioClip> BlowOffClip = Make("blow-off", EngineSounds.BlowOff);
    private static readonly Lazy<AudioClip> BackfireClip = Make("backfire", EngineSounds.Backfire);
    private static readonly Lazy<AudioClip> CrashClip = Make("crash", EffectSounds.Crash);
    private static readonly Lazy<AudioClip> ClickClip = Make("button click", EffectSounds.Click);
    private static readonly Lazy<AudioClip> PurchaseClip = Make("purchase", EffectSounds.Cash);
    private static readonly Lazy<AudioClip> SprayClip = Make("spray", EffectSounds.Spray);
    private static readonly Lazy<AudioClip> HornClip = Make("horn", EffectSounds.Horn);
    private static readonly Lazy<AudioClip> PlateScrapeClip = Make("plate scrape", EffectSounds.PlateScrape);
    private static readonly Lazy<AudioClip> PlateDragClip = Make("plate drag", EffectSounds.PlateDrag);
    private static readonly Lazy<AudioClip> FireClip = Make("fire", EffectSounds.Fire);
    private static readonly Lazy<AudioClip> PartLandingClip = Make("part landing", EffectSounds.PartLanding);
    private static readonly Lazy<AudioClip> CameraClip = Make("camera", EffectSounds.Camera);
    private static readonly Lazy<AudioClip> TyreChirpClip = Make("tyre chirp", EffectSounds.TyreChirp);
    private static readonly Lazy<AudioClip> BurnoutClip = Make("burnout", EffectSounds.Burnout);
    private static readonly Lazy<AudioClip> RecordArpeggioClip = Make("record arpeggio", JingleSounds.RecordArpeggio);
    private static readonly Lazy<AudioClip> RecordTaDaClip = Make("record ta-da", JingleSounds.RecordTaDa);
    private static readonly Lazy<AudioClip> RecordRunClip = Make("record run", JingleSounds.RecordRun);
    private static readonly Lazy<AudioClip> RecordTriumphClip = Make("record triumph", JingleSounds.RecordTriumph);
    private static readonly Lazy<AudioClip> DiscountClip = Make("discount", JingleSounds.Lowered);
    private static readonly Lazy<AudioClip> CatClip = Make("cat", CreatureSounds.Meow);
    private static readonly Lazy<AudioClip> CatShortClip = Make("cat short", CreatureSounds.MeowShort);
    private static readonly Lazy<AudioClip> PigClip = Make("pig", CreatureSounds.Oink);
    private static readonly Lazy<AudioClip> PigDoubleClip = Make("pig double", CreatureSounds.OinkOink);
    private static readonly Lazy<AudioClip> MusicDriveClip = Make("music drive", MusicTracks.Drive);
    private static readonly Lazy<AudioClip> MusicGrooveClip = Make("music groove", MusicTracks.Groove);
    private static readonly Lazy<AudioClip> MusicChaseClip = Make("music chase", MusicTracks.Chase);

    public static AudioClip EngineIdle => EngineIdleClip.Value;

    public static AudioClip EngineLow => EngineLowClip.Value;

    public static AudioClip EngineHigh => EngineHighClip.Value;

    public static AudioClip EngineStart => EngineStartClip.Value;

    public static AudioClip GearChange => GearChangeClip.Value;

    public static AudioClip Nitro => NitroClip.Value;

    public static AudioClip TurboWhistle => TurboWhistleClip.Value;

    public static AudioClip BlowOff => BlowOffClip.Value;

    public static AudioClip Backfire => BackfireClip.Value;

    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Purchase => PurchaseClip.Value;

    public static AudioClip Spray => SprayClip.Value;

    public static AudioClip Horn => HornClip.Value;

    public static AudioClip PlateScrape => PlateScrapeClip.Value;

    public static AudioClip PlateDrag => PlateDragClip.Value;

    public static AudioClip Fire => FireClip.Value;

    public static AudioClip PartLanding => PartLandingClip.Value;

    public static AudioClip Camera => CameraClip.Value;

    public static AudioClip TyreChirp => TyreChirpClip.Value;

    public static AudioClip Burnout => BurnoutClip.Value;

    public static AudioClip RecordArpeggio => RecordArpeggioClip.Value;

    public static AudioClip RecordTaDa => RecordTaDaClip.Value;

    public static AudioClip RecordRun => RecordRunClip.Value;

    public static AudioClip RecordTriumph => RecordTriumphClip.Value;

    public static AudioClip Discount => DiscountClip.Value;

    public static AudioClip Cat => CatClip.Value;

    public static AudioClip CatShort => CatShortClip.Value;

    public static AudioClip Pig => PigClip.Value;

    public static AudioClip PigDouble => PigDoubleClip.Value;

    public static AudioClip MusicDrive => MusicDriveClip.Value;

    public static AudioClip MusicGroove => MusicGrooveClip.Value;

    public static AudioClip MusicChase => MusicChaseClip.Value;

    /// <summary>The clips that are meant to loop.</summary>
    public static IEnumerable<AudioClip> Loops =>
        [EngineIdle, EngineLow, EngineHigh, Nitro, TurboWhistle, Burnout, MusicDrive, MusicGroove, MusicChase];

    /// <summary>Every clip, for checks that cover them all.</summary>
    public static IEnumerable<AudioClip> All =>
    [
        EngineIdle, EngineLow, EngineHigh, EngineStart, GearChange, Nitro, TurboWhistle, BlowOff, Backfire, Crash, Click,
        Purchase, Spray, Horn, PlateScrape, PlateDrag, Fire, PartLanding, Camera, TyreChirp, Burnout, RecordArpeggio,
        RecordTaDa, RecordRun, RecordTriumph, Discount, Cat, CatShort, Pig, PigDouble, MusicDrive, MusicGroove, MusicChase,
    ];

    /// <summary>Synthesises every clip now (the window does this on a worker thread at start so the first ride does not wait).</summary>
    public static void WarmUp()
    {
        foreach (var clip in All)
        {
            _ = clip.Length;
        }
    }

    private static Lazy<AudioClip> Make(string name, Func<float[]> build) => new(() => SoundShaping.Clip(name, build()));
}
