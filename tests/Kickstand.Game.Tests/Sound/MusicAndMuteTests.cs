/*
 * Tests the music picker musat and the mute button mutesound, which both keep their state in
 * settings. The test framework makes a new instance for each case, so each starts with its own
 * runtime and settings. Music tests load the "music" scene, whose builder runs again on each load;
 * mute tests build a button directly with MuteButton. In both, a frame must run before the results
 * are read, because the components act in their start.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Sound;

public sealed class MusicAndMuteTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime rt = new();
    private readonly IDisposable scope;
    private readonly AudioClip own = Clip("own");
    private readonly AudioClip one = Clip("musa1");
    private readonly AudioClip two = Clip("musa2");
    private readonly AudioClip three = Clip("musa3");

    public MusicAndMuteTests()
    {
        // The runtime must be current before scene objects are made or looked up, since those
        // calls name no runtime.
        scope = rt.MakeCurrent();
        rt.Log.Sink = null;
        rt.SceneCatalog.Register(1, "music", BuildMusicScene);
    }

    public void Dispose()
    {
        scope.Dispose();
        rt.Dispose();
    }

    /// <summary>
    /// A null case leaves the key unwritten and plays the source's own clip, unlike a stored 0,
    /// which plays musa3. Values of 3 or more also play musa3 and wrap to 1, while -2 keeps the own
    /// clip and stores -1.
    /// </summary>
    [Theory]
    [InlineData(null, "own", 2)]
    [InlineData(0, "musa3", 1)]
    [InlineData(1, "musa1", 2)]
    [InlineData(2, "musa2", 3)]
    [InlineData(3, "musa3", 1)]
    [InlineData(7, "musa3", 1)]
    [InlineData(-2, "own", -1)]
    public void EachStartTakesTheStoredTrackAndStoresTheNext(int? stored, string playing, int next)
    {
        if (stored is { } n)
        {
            rt.Settings.SetInt("musa", n);
        }

        rt.LoadSceneNow("music");
        rt.Frame(Dt);

        var source = SceneObject.Find("music")!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Equal(playing, source.Clip!.Name);
        Assert.Equal(next, rt.Settings.GetInt("musa"));
    }

    [Fact]
    public void TracksRotateAcrossSceneStarts()
    {
        var heard = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            rt.LoadSceneNow("music");
            rt.Frame(Dt);
            heard.Add(SceneObject.Find("music")!.GetComponent<AudioSource>()!.Clip!.Name);
        }

        // The own clip is heard only on the first start: it stores 2, then musa2 stores 3, musa3
        // stores 1 and musa1 stores 2 again.
        Assert.Equal(["own", "musa2", "musa3", "musa1", "musa2", "musa3"], heard);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void MuteStartsFromTheStoredChoice(int stored, float volume)
    {
        rt.Settings.SetInt("ismuted", stored);
        var (mute, image) = MuteButton();
        rt.Frame(Dt);
        Assert.Equal(volume, rt.Audio.MasterVolume);
        Assert.Equal(stored, mute.muteison);
        // An unmuted start leaves the image as it was, so "start" is expected here and not
        // "muted".
        Assert.Equal(stored == 1 ? "normal" : "start", image.Sprite!.Name);
    }

    [Fact]
    public void EachPressFlipsTheVolumeStoresItAndShowsWhatTheNextPressBrings()
    {
        var (mute, image) = MuteButton();
        rt.Frame(Dt);

        mute.changevoice();
        Assert.Equal(0f, rt.Audio.MasterVolume);
        Assert.Equal(1, rt.Settings.GetInt("ismuted"));
        Assert.Equal("normal", image.Sprite!.Name);

        mute.changevoice();
        Assert.Equal(1f, rt.Audio.MasterVolume);
        Assert.Equal(0, rt.Settings.GetInt("ismuted"));
        Assert.Equal("muted", image.Sprite!.Name);
    }

    /// <summary>
    /// The image is added first and both sprites are set before any frame runs, so they are in
    /// place when the button starts.
    /// </summary>
    private (mutesound Mute, Image Image) MuteButton()
    {
        var o = new SceneObject("mutebutton");
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite("start");
        var mute = o.AddComponent<mutesound>();
        mute.muted = Sprite("muted");
        mute.normal = Sprite("normal");
        return (mute, image);
    }

    private void BuildMusicScene()
    {
        var o = new SceneObject("music");
        var source = o.AddComponent<AudioSource>();
        // With automatic play off, a playing source proves that musat started it.
        source.PlayOnAwake = false;
        source.Clip = own;
        var music = o.AddComponent<musat>();
        music.musa1 = one;
        music.musa2 = two;
        music.musa3 = three;
    }

    private static Sprite Sprite(string name) => new(new Texture2D(2, 2)) { Name = name };

    /// <summary>
    /// 8,000 zero samples at 8,000 Hz make one silent second; the tests tell clips apart by name
    /// alone.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[8000], 1, 8000);
}
