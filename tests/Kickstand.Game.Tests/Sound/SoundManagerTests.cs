/*
 * Checks sound1 through the state of its AudioSource: whether the loop is playing, and which
 * one-shots are active. The constructor builds a manager with named clips, runs its start and
 * silences it, so each test begins with no sound. RunningLoopWithAShot then sets up a loop and an
 * earlier shot, Call sends an operation by name, and ShotNames shows what survived. The operations
 * differ in whether they cut what is running, play over it, or hold back while the loop runs.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Sound;

/// <summary>The three ways the sound manager plays, on the headless (silent) audio sink.</summary>
public sealed class SoundManagerTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime rt = new();
    private readonly IDisposable scope;
    private readonly sound1 manager;
    private readonly AudioSource source;
    private readonly AudioClip loop = Clip("loop", 2f);
    private readonly AudioClip earlier = Clip("earlier", 1f);

    public SoundManagerTests()
    {
        scope = rt.MakeCurrent();
        rt.Log.Sink = null;
        var o = new SceneObject("sound1");
        source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = loop;
        manager = o.AddComponent<sound1>();
        // Each public clip field gets a clip named after the field, so tests can name the expected
        // field, and a clip field added later is filled as well.
        foreach (var field in typeof(sound1).GetFields())
        {
            if (field.FieldType == typeof(AudioClip))
            {
                field.SetValue(manager, Clip(field.Name, 1f));
            }
        }

        // This frame runs the manager's start; without it the start would fall into a test's first
        // frame and add a shot there.
        rt.Frame(Dt);

        // The start sound is a test of its own.
        source.Stop();
    }

    public void Dispose()
    {
        scope.Dispose();
        rt.Dispose();
    }

    /// <summary>
    /// Pairs each operation with the field whose clip it must play. The names need not match:
    /// soitaalennus, for one, plays moottoriminus.
    /// </summary>
    public static TheoryData<string, string> StopThenPlayOperations => new()
    {
        { nameof(sound1.soitabuttonpush), "buttonpush" },
        { nameof(sound1.soitaspray), "spray" },
        { nameof(sound1.soitatail), "tail" },
        { nameof(sound1.soitakamera), "kamera" },
        { nameof(sound1.soitaalennus), "moottoriminus" },
        { nameof(sound1.soitapauke), "explosion" },
        { nameof(sound1.soitaosto), "cash" },
        { nameof(sound1.soitarengas), "rengasalas" },
        { nameof(sound1.soitablowoff), "blowoff" },
    };

    [Theory]
    [MemberData(nameof(StopThenPlayOperations))]
    public void StopThenPlayCutsTheLoopAndEarlierShots(string operation, string clip)
    {
        RunningLoopWithAShot();
        // An unusual pitch shows that the operation resets it to 1.
        source.Pitch = 1.7f;

        Call(operation);

        Assert.False(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal(1f, source.Pitch);
        // The list must hold the new clip alone, which proves that the earlier shot was cut.
        Assert.Equal([clip], ShotNames());
    }

    [Theory]
    [InlineData(nameof(sound1.soitapaukku), "explosion")]
    [InlineData(nameof(sound1.soitakissa), "kissa")]
    [InlineData(nameof(sound1.soitapossu), "possu")]
    public void PlayOnTopLeavesTheLoopAndEarlierShots(string operation, string clipPrefix)
    {
        RunningLoopWithAShot();

        Call(operation);

        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        var shots = ShotNames();
        Assert.Equal(2, shots.Length);
        Assert.Equal("earlier", shots[0]);
        // Matching the prefix allows the operation to choose a variant of the sound whose name
        // begins the same way.
        Assert.StartsWith(clipPrefix, shots[1]);
    }

    [Theory]
    [InlineData(nameof(sound1.soitahorn), "carhorn")]
    [InlineData(nameof(sound1.soitalicence), "licenceplate")]
    [InlineData(nameof(sound1.soitalicence2), "licenceplate2")]
    public void IfSilentSkipsWhileTheLoopRunsButCutsAOneShot(string operation, string clip)
    {
        RunningLoopWithAShot();
        Call(operation);
        Assert.True(source.IsPlaying);
        Assert.Equal(["earlier"], ShotNames());

        // A one-shot alone does not count as playing: it is cut and replaced.
        manager.lopetakumenpoltto();
        // The stop just before this also clears the earlier shot, so this one plays alone with no
        // loop under it.
        source.PlayOneShot(earlier);
        Call(operation);
        Assert.Equal([clip], ShotNames());
    }

    [Fact]
    public void AHornEveryStepNeverPilesUpShots()
    {
        // Thirty frames last half a second and each clip a full one, so shots would overlap if the
        // operation did not cut the previous one.
        for (var i = 0; i < 30; i++)
        {
            manager.soitalicence2();
            rt.Frame(Dt);
        }

        Assert.Single(source.OneShots);
    }

    [Fact]
    public void BurnoutLoopStartsAtPitchOneAndStops()
    {
        source.Pitch = 0.4f;
        manager.soitakumenpoltto();
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(1f, source.Pitch);
        // 180 frames are 3 seconds, longer than the 2-second clip, so still playing means that it
        // really loops.
        rt.Frames(180, Dt);
        Assert.True(source.IsPlaying);

        manager.lopetakumenpoltto();
        Assert.False(source.IsPlaying);
        Assert.False(source.Loop);
    }

    [Fact]
    public void BlowOffRestoresFullVolume()
    {
        source.Volume = 0.1f;
        manager.soitablowoff();
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void IdleSoundsLoopTheSourceAfterOneSecond()
    {
        manager.idlesounds();
        // The two checks straddle the delay: 55 frames are about 0.92 seconds, and 65 are about
        // 1.08.
        rt.Frames(55, Dt);
        Assert.False(source.IsPlaying);
        rt.Frames(10, Dt);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
    }

    [Fact]
    public void StartPlaysTheStartSoundOnTop()
    {
        // A second manager is needed because the constructor has already run and silenced the
        // start of the shared one.
        var o = new SceneObject("sound1b");
        var s = o.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        var m = o.AddComponent<sound1>();
        m.startsound = Clip("start", 1f);
        rt.Frame(Dt);
        Assert.Equal(["start"], s.OneShots.Select(x => x.Clip.Name).ToArray());
        // One-shots do not count as playing, so this shows that the start sound did not use the
        // source's main clip.
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void RecordJingleTakesTheLastOneTwiceAsOften()
    {
        // A fixed seed makes the counts the same on each run.
        rt.Random.Seed = 7;
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            manager.soitaennatys();
            // Single holds because each jingle cuts the one before it.
            var name = source.OneShots.Single().Clip.Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(["record", "record2", "record3", "record4"], counts.Keys.Order().ToArray());
        // If record4 takes two of five equal chances, 2,000 calls give about 800 for it and 400
        // for each other jingle. Both ranges are centred on those numbers.
        Assert.InRange(counts["record4"], 700, 900);
        Assert.InRange(counts["record"], 320, 480);
    }

    [Fact]
    public void AMissingClipIsLoggedOnceAndPlaysNothing()
    {
        manager.carhorn = null;
        manager.soitahorn();
        manager.soitahorn();
        Assert.Empty(source.OneShots);
        // Two calls with the clip missing must leave one log line, so a horn held down cannot
        // flood the log.
        Assert.Single(rt.Log.Recent, l => l.Contains("'carhorn'", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutASourceEveryOperationIsQuiet()
    {
        var o = new SceneObject("bare");
        var m = o.AddComponent<sound1>();
        // With this clip set, the button sound lacks nothing but the source. The calls below pass
        // by not throwing.
        m.buttonpush = Clip("b", 1f);
        rt.Frame(Dt);
        m.soitabuttonpush();
        m.soitakumenpoltto();
        m.soitahorn();
        Assert.Contains(rt.Log.Recent, l => l.Contains("no audio source", StringComparison.Ordinal));
    }

    private void RunningLoopWithAShot()
    {
        source.Loop = true;
        source.Play();
        source.PlayOneShot(earlier);
    }

    /// <summary>
    /// Sending by name lets one theory cover many operations; nameof in the cases keeps the strings
    /// in step with renames.
    /// </summary>
    private void Call(string operation) => manager.SceneObject.SendMessage(operation);

    private string[] ShotNames() => source.OneShots.Select(s => s.Clip.Name).ToArray();

    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);
}
