/*
 * Builds the game's fixed catalogue of audio clips when the class is first used. Each static field
 * goes through Make, which files the synthesiser under the clip's name and wraps the same delegate
 * in a deferred clip at 22050 Hz mono. The properties hand out those single instances, and Loops
 * and All group them for callers. Synthesise takes the other path: it looks the delegate up by
 * name and runs it directly, without touching the clip. Static fields initialise in textual order,
 * so the dictionary must exist before the first clip field runs.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Every sound of the game, shared by all scenes and runtimes. Each clip is deferred: its length is declared here and
/// its samples are synthesised the first time something reads them (the window's mixer when the clip is first heard),
/// once per process, so loading a scene or a headless run costs nothing. Loops (the engine layers, nitro, turbo
/// whistle, burnout and music) run into their own start without a click.
/// </summary>
public static class GameSounds
{
    // First, so the clips below can register their synthesisers as they are made.
    private static readonly Dictionary<string, Func<float[]>> Builders = new();

    /// <summary>
    /// The synthesiser is passed as a method group, so nothing is rendered here; only the length is
    /// fixed, 1 s being 22050 frames.
    /// </summary>
    private static readonly AudioClip EngineIdleClip = Make("engine idle", 1f, EngineSounds.Idle);
    private static readonly AudioClip EngineLowClip = Make("engine low", 1f, EngineSounds.Low);
    private static readonly AudioClip EngineHighClip = Make("engine high", 1f, EngineSounds.High);
    private static readonly AudioClip EngineStartClip = Make("engine start", 2.2f, EngineSounds.Start);
    /// <summary>
    /// The frame count rounds halves to even: 0.25 s × 22050 = 5512.5 becomes 5512, not 5513.
    /// </summary>
    private static readonly AudioClip GearChangeClip = Make("gear change", 0.25f, EngineSounds.Gear);
    private static readonly AudioClip NitroClip = Make("nitro", 1f, EngineSounds.Nitro);
    private static readonly AudioClip TurboWhistleClip = Make("turbo whistle", 1f, EngineSounds.TurboWhistle);
    private static readonly AudioClip BlowOffClip = Make("blow-off", 0.55f, EngineSounds.BlowOff);
    private static readonly AudioClip BackfireClip = Make("backfire", 0.35f, EngineSounds.Backfire);
    private static readonly AudioClip CrashClip = Make("crash", 1.4f, EffectSounds.Crash);
    private static readonly AudioClip ClickClip = Make("button click", 0.06f, EffectSounds.Click);
    private static readonly AudioClip PurchaseClip = Make("purchase", 1.1f, EffectSounds.Cash);
    private static readonly AudioClip SprayClip = Make("spray", 1f, EffectSounds.Spray);
    private static readonly AudioClip HornClip = Make("horn", 0.6f, EffectSounds.Horn);
    private static readonly AudioClip PlateScrapeClip = Make("plate scrape", 0.7f, EffectSounds.PlateScrape);
    private static readonly AudioClip PlateDragClip = Make("plate drag", 0.45f, EffectSounds.PlateDrag);
    /// <summary>
    /// Not listed in Loops, although at 2 s it is as long as the burnout loop.
    /// </summary>
    private static readonly AudioClip FireClip = Make("fire", 2f, EffectSounds.Fire);
    private static readonly AudioClip PartLandingClip = Make("part landing", 0.25f, EffectSounds.PartLanding);
    private static readonly AudioClip CameraClip = Make("camera", 0.7f, EffectSounds.Camera);
    private static readonly AudioClip TyreChirpClip = Make("tyre chirp", 0.3f, EffectSounds.TyreChirp);
    private static readonly AudioClip BurnoutClip = Make("burnout", 2f, EffectSounds.Burnout);
    /// <summary>
    /// The same 1.6 s is written inside RecordArpeggio, so change both together. Its chord starts
    /// at 0.36 s, is held for 0.89 s and rings 0.3 s more, ending at 1.55 s, just inside the clip.
    /// </summary>
    private static readonly AudioClip RecordArpeggioClip = Make("record arpeggio", 1.6f, JingleSounds.RecordArpeggio);
    private static readonly AudioClip RecordTaDaClip = Make("record ta-da", 1.5f, JingleSounds.RecordTaDa);
    private static readonly AudioClip RecordRunClip = Make("record run", 1.6f, JingleSounds.RecordRun);
    /// <summary>
    /// The two chimes would ring until 2.7 s and 2.75 s, but their voices do not wrap, so the tails
    /// are cut at 2.2 s.
    /// </summary>
    private static readonly AudioClip RecordTriumphClip = Make("record triumph", 2.2f, JingleSounds.RecordTriumph);
    /// <summary>
    /// The last sagging note starts at 0.75 s and lasts 0.55 s, filling the clip exactly to 1.3 s;
    /// a shorter length in Lowered would cut it off.
    /// </summary>
    private static readonly AudioClip DiscountClip = Make("discount", 1.3f, JingleSounds.Lowered);
    private static readonly AudioClip CatClip = Make("cat", 0.75f, CreatureSounds.Meow);
    private static readonly AudioClip CatShortClip = Make("cat short", 0.5f, CreatureSounds.MeowShort);
    private static readonly AudioClip PigClip = Make("pig", 0.35f, CreatureSounds.Oink);
    private static readonly AudioClip PigDoubleClip = Make("pig double", 0.6f, CreatureSounds.OinkOink);
    /// <summary>
    /// The length comes from the tempo: 60 / 128 × 4 beats × 16 bars = 30 s. Render sizes its
    /// buffer with the same formula, so a tempo change moves both and the loop point stays on the
    /// bar line.
    /// </summary>
    private static readonly AudioClip MusicDriveClip = Make("music drive", MusicTracks.DriveSeconds, MusicTracks.Drive);
    private static readonly AudioClip MusicGrooveClip = Make("music groove", MusicTracks.GrooveSeconds, MusicTracks.Groove);
    /// <summary>
    /// About 27.43 s. The chime in the last bar starts half a beat (0.21 s) before the end and
    /// rings for about 1.03 s, so some 0.81 s of it is mixed into the start of the buffer. Playing
    /// the clip at any other length would break that join.
    /// </summary>
    private static readonly AudioClip MusicChaseClip = Make("music chase", MusicTracks.ChaseSeconds, MusicTracks.Chase);

    /// <summary>
    /// Returns the same instance on each read, so scenes share one clip and its samples.
    /// </summary>
    public static AudioClip EngineIdle => EngineIdleClip;

    public static AudioClip EngineLow => EngineLowClip;

    public static AudioClip EngineHigh => EngineHighClip;

    public static AudioClip EngineStart => EngineStartClip;

    public static AudioClip GearChange => GearChangeClip;

    public static AudioClip Nitro => NitroClip;

    public static AudioClip TurboWhistle => TurboWhistleClip;

    public static AudioClip BlowOff => BlowOffClip;

    public static AudioClip Backfire => BackfireClip;

    public static AudioClip Crash => CrashClip;

    public static AudioClip Click => ClickClip;

    public static AudioClip Purchase => PurchaseClip;

    public static AudioClip Spray => SprayClip;

    public static AudioClip Horn => HornClip;

    public static AudioClip PlateScrape => PlateScrapeClip;

    public static AudioClip PlateDrag => PlateDragClip;

    public static AudioClip Fire => FireClip;

    public static AudioClip PartLanding => PartLandingClip;

    public static AudioClip Camera => CameraClip;

    public static AudioClip TyreChirp => TyreChirpClip;

    public static AudioClip Burnout => BurnoutClip;

    public static AudioClip RecordArpeggio => RecordArpeggioClip;

    public static AudioClip RecordTaDa => RecordTaDaClip;

    public static AudioClip RecordRun => RecordRunClip;

    public static AudioClip RecordTriumph => RecordTriumphClip;

    public static AudioClip Discount => DiscountClip;

    public static AudioClip Cat => CatClip;

    public static AudioClip CatShort => CatShortClip;

    public static AudioClip Pig => PigClip;

    public static AudioClip PigDouble => PigDoubleClip;

    public static AudioClip MusicDrive => MusicDriveClip;

    public static AudioClip MusicGroove => MusicGrooveClip;

    /// <summary>
    /// A new clip needs a field, a property and an entry in All, plus one in Loops if it repeats;
    /// neither list is derived from the fields, so an omission goes unnoticed by the compiler.
    /// </summary>
    public static AudioClip MusicChase => MusicChaseClip;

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

    /// <summary>The synthesiser of a clip by name, run afresh: what the deferred clip must equal.</summary>
    internal static float[] Synthesise(string name) => Builders[name]();

    /// <summary>
    /// Seconds must match what build renders, because the frame count is declared before any
    /// samples exist.
    /// </summary>
    private static AudioClip Make(string name, float seconds, Func<float[]> build)
    {
        // Names must be unique: the indexer overwrites silently, so a repeated name would make
        // Synthesise run the later clip's delegate for both. A name never registered makes that
        // lookup throw KeyNotFoundException.
        Builders[name] = build;
        return SoundShaping.DeferredClip(name, seconds, build);
    }
}
