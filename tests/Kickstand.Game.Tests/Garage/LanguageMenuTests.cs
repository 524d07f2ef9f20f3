/*
 * Drives the language picker with simulated mouse clicks and checks the texts, the flag on the
 * opening button, the stored key and the panel's place. Click feeds the input of the host's
 * runtime, the menu reacts during the following frames, and Text and Panel read the result from
 * the scene. The panel is closed by moving it to languagemenu.Hidden, not by deactivating it, so
 * it can still be found by name.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Garage;

/// <summary>The language picker of the real garage, pressed with the mouse.</summary>
public class LanguageMenuTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AFlagRewritesTheGarageTextsStoresTheLanguageAndClosesThePanel(int language)
    {
        using var host = new GarageHost();
        // Overwritten first to see who writes this label: language 0 sets it to "Select", the
        // others leave "Pick" in place.
        Text(LanguageUi.SelectLabel).Value = "Pick";
        Click(host, "openlanguagemenu");
        Assert.Equal(Vector3.Zero, Panel().LocalPosition);

        Click(host, "language" + language);
        // Compared in order: the text at index i of a language belongs to the object at index i of
        // LanguageTexts.Objects.
        Assert.Equal(LanguageTexts.All[language], LanguageTexts.Objects.Select(o => Text(o).Value));
        Assert.Same(LanguageFlags.All[language], SceneObject.Find("openlanguagemenu")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(language, host.Runtime.Settings.GetInt(LanguageTexts.Key));
        Assert.Equal(languagemenu.Hidden, Panel().LocalPosition);
        Assert.Equal(language == 0 ? "Select" : "Pick", Text(LanguageUi.SelectLabel).Value);
    }

    [Fact]
    public void AFreshStoreWritesEnglishAndTheNextStartKeepsTheChoice()
    {
        // Carries the language from one garage to the next, standing in for a saved store across a
        // restart.
        var store = SettingsStore.InMemory();
        using (var host = new GarageHost(s => Copy(store, s)))
        {
            Assert.Equal(0, host.Runtime.Settings.GetInt(LanguageTexts.Key));
            Assert.True(host.Runtime.Settings.HasKey(LanguageTexts.Key));
            Assert.Equal(LanguageTexts.language0, LanguageTexts.Objects.Select(o => Text(o).Value));
            Assert.Same(LanguageFlags.All[0], SceneObject.Find("openlanguagemenu")!.GetComponent<Image>()!.Sprite);
            Click(host, "openlanguagemenu");
            Click(host, "language3");
            // The choice lives in the first host's settings, so it is copied out before that host
            // is disposed.
            store.SetInt(LanguageTexts.Key, host.Runtime.Settings.GetInt(LanguageTexts.Key));
        }

        using var again = new GarageHost(s => Copy(store, s));
        Assert.Equal(LanguageTexts.language3, LanguageTexts.Objects.Select(o => Text(o).Value));
        Assert.Equal(languagemenu.Hidden, Panel().LocalPosition);
    }

    /// <summary>
    /// Choosing the language already in use changes no text, yet it must still close the panel.
    /// </summary>
    [Fact]
    public void TheCurrentFlagStillClosesThePanelAndTheCloseButtonHidesIt()
    {
        using var host = new GarageHost();
        Click(host, "openlanguagemenu");
        Click(host, "language0");
        Assert.Equal(languagemenu.Hidden, Panel().LocalPosition);

        Click(host, "openlanguagemenu");
        Click(host, "closelanguagemenu");
        Assert.Equal(languagemenu.Hidden, Panel().LocalPosition);
        Assert.Equal(0, host.Runtime.Settings.GetInt(LanguageTexts.Key));
    }

    /// <summary>
    /// The stat labels belong to the bike's rendertiedot and not to the picker's texts, so a new
    /// language reaches them only when a bike is built again.
    /// </summary>
    [Fact]
    public void ABikeStatLabelFollowsTheLanguageOnlyAtItsNextRebuild()
    {
        using var host = new GarageHost();
        var before = Text("mopodynotext1").Value;
        Assert.StartsWith(rendertiedot.LabelsOf(0).Speed, before);

        Click(host, "openlanguagemenu");
        Click(host, "language2");
        Assert.Equal(before, Text("mopodynotext1").Value);

        host.Press("nextmopo");
        // Gives the switch to the next bike time to finish and write its labels.
        host.Steps(30);
        Assert.StartsWith(rendertiedot.LabelsOf(2).Speed, Text("mopodynotext1").Value);
    }

    /// <summary>
    /// With no texts for 9, the garage keeps the English it was built with, logs the number and
    /// leaves the stored key as it is, rather than resetting it to 0.
    /// </summary>
    [Fact]
    public void AStoredLanguageOutsideTheFiveLeavesTheBuiltTextsAndTheKey()
    {
        using var host = new GarageHost(s => s.SetInt(LanguageTexts.Key, 9));
        Assert.Equal(LanguageTexts.language0, LanguageTexts.Objects.Select(o => Text(o).Value));
        Assert.Equal(9, host.Runtime.Settings.GetInt(LanguageTexts.Key));
        Assert.Contains(host.Lines, l => l.Contains("no language 9", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryLanguageHasFifteenTexts()
    {
        Assert.Equal(LanguageTexts.Count, LanguageTexts.Objects.Length);
        Assert.All(LanguageTexts.All, texts =>
        {
            // A language with too few or too many entries would no longer line up with the list of
            // objects.
            Assert.Equal(LanguageTexts.Count, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        });
    }

    /// <summary>
    /// Copies the key only if it exists, so the first garage really starts without a stored
    /// language; writing a 0 here would hide whether the garage stores it itself.
    /// </summary>
    private static void Copy(SettingsStore from, SettingsStore to)
    {
        if (from.HasKey(LanguageTexts.Key))
        {
            to.SetInt(LanguageTexts.Key, from.GetInt(LanguageTexts.Key));
        }
    }

    private static Transform Panel() => SceneObject.Find("languagemenu")!.Transform;

    private static Text Text(string name) => SceneObject.Find("Canvas")!.Transform.FindDeep(name)!.GetComponent<Text>()!;

    /// <summary>
    /// Presses at the centre of the named object, so it must be active and on screen. Button down
    /// and button up each get a frame of their own, since both in one frame would leave the down
    /// state unseen.
    /// </summary>
    private static void Click(GarageHost host, string name)
    {
        var rect = SceneObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;
        host.Runtime.Input.SetMousePosition(rect.Center);
        host.Runtime.Input.SetMouseButton(0, true);
        host.Steps(1);
        host.Runtime.Input.SetMouseButton(0, false);
        host.Steps(1);
    }
}
