/*
 * Plays the online lobby on one or two headless runtimes that OnlineRig connects to a real room
 * host. A test brings its runtimes to the selection panel, presses buttons by name, and waits with
 * rig.Until for changes that have to travel through the host. Scene objects and settings are
 * looked up on the current runtime, so those reads go through rig.On. Two theories call static
 * helpers of LobbyMainPanel and need no rig.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Services.Rooms;

namespace Kickstand.Game.Tests.Online;

public class LobbyTests
{
    /// <summary>
    /// The tests take a null from Find as "not shown", so this serves both for waiting on a panel
    /// and for checking that a button is absent.
    /// </summary>
    private static bool Active(OnlineRig rig, int i, string name) => rig.On(i, () => SceneObject.Find(name) is not null);

    /// <summary>
    /// Gives an empty string when the object or its Text is missing, so a wait can poll it before
    /// the object exists.
    /// </summary>
    private static string Text(OnlineRig rig, int i, string name) => rig.On(i, () => SceneObject.Find(name)?.GetComponent<Text>()?.Value ?? "");

    /// <summary>Runtime i in the lobby, connected, on the selection panel.</summary>
    private static void InLobby(OnlineRig rig, int i)
    {
        rig.Load(i, LobbyScene.Name);
        // OnlineRig has already saved the host's address under ServerKey, so the lobby connects
        // without a button press.
        rig.Until(() => Active(rig, i, "SelectionPanel"), $"runtime {i} connected");
    }

    [Fact]
    public void ARoomCreatedOnOneLobbyShowsInAnothersListWithItsTrackPictureAndCountAndTheJoinerGetsARow()
    {
        using var rig = new OnlineRig(2);
        InLobby(rig, 0);
        InLobby(rig, 1);
        rig.Press(0, "track3");
        rig.Press(0, "CreateRoomButton");
        Assert.Equal("Rider1's room", rig.On(0, () => SceneObject.Find("RoomNameInputField")!.GetComponent<InputField>()!.Text));
        rig.Press(0, "CreateButton");
        rig.Until(() => Active(rig, 0, "InsideRoomPanel"), "A inside its room");
        // The button track3 is track index 2, so the host knows the room as "x2t-Rider1's room",
        // while the list on B shows it without the prefix.
        Assert.Equal("x2t-Rider1's room", rig.Client(0)!.RoomName);

        rig.Press(1, "RoomListButton");
        rig.Until(() => Active(rig, 1, "RoomListEntry(Clone)"), "the row on B");
        Assert.Equal("Rider1's room", Text(rig, 1, "RoomNameText"));
        Assert.Equal("1 / 8", Text(rig, 1, "RoomPlayersText"));
        // Index 2 again: B has only the room's data to go by, and must end up with the same sprite
        // object that TrackPictures holds for that track.
        Assert.Same(rig.On(1, () => TrackPictures.Of(2)), rig.On(1, () => SceneObject.Find("RoomListEntry(Clone)")!.Transform.GetChild(0).GetComponent<Image>()!.Sprite));
        rig.Press(1, "JoinRoomButton");
        rig.Until(() => rig.On(0, () => SceneObject.FindAll("PlayerListEntry(Clone)").Count) == 2, "two rows on A");
        rig.Until(() => rig.On(1, () => SceneObject.FindAll("PlayerListEntry(Clone)").Count) == 2, "two rows on B");
        Assert.Equal(["Rider1", "Rider2"], rig.On(1, () => SceneObject.FindAll("PlayerNameText").Select(t => t.GetComponent<Text>()!.Value).ToArray()));
    }

    [Fact]
    public void OnlyTheMasterSeesStartGameAndOnlyWhenEveryoneIsReadyThenBothLoadTheTrack()
    {
        using var rig = new OnlineRig(2);
        InLobby(rig, 0);
        InLobby(rig, 1);
        rig.Press(0, "track3");
        rig.Press(0, "CreateRoomButton");
        rig.Press(0, "CreateButton");
        rig.Until(() => Active(rig, 0, "InsideRoomPanel"), "A in the room");
        // Joins through the client rather than the list, so the name needs its track prefix.
        rig.On(1, () => rig.Client(1)!.JoinRoom("x2t-Rider1's room"));
        rig.Until(() => Active(rig, 1, "InsideRoomPanel") && rig.Client(0)!.PlayerList.Count == 2, "B in the room");
        // An absence proves little at once; ten more frames give a wrongly shown button time to
        // appear.
        rig.Frames(10);
        Assert.False(Active(rig, 0, "StartGameButton"), "nobody ready yet");
        rig.Press(0, "PlayerReadyButton");
        rig.Until(() => Text(rig, 0, "PlayerReadyText") == "Ready!", "A ready");
        rig.Frames(10);
        Assert.False(Active(rig, 0, "StartGameButton"), "B not ready");
        rig.Press(1, "PlayerReadyButton");
        rig.Until(() => Active(rig, 0, "StartGameButton"), "the master's start button");
        Assert.False(Active(rig, 1, "StartGameButton"), "not for B");
        rig.Press(0, "StartGameButton");
        // Only A pressed the button, so B reaching scene index 9 shows that the start travelled
        // through the room.
        rig.Until(() => rig.On(0, () => Scenes.ActiveIndex) == 9 && rig.On(1, () => Scenes.ActiveIndex) == 9, "both on touchonline3");
        rig.Until(() => rig.On(0, () => SceneObject.FindAllWithTag("player").Count) == 2 && rig.On(1, () => SceneObject.FindAllWithTag("player").Count) == 2, "two bikes on each");
    }

    /// <summary>
    /// Text that is no byte falls back to 2, and a byte is then clamped: "20" gives 8, but "300"
    /// does not fit a byte and gives 2.
    /// </summary>
    [Theory]
    [InlineData("1", 2)]
    [InlineData("20", 8)]
    [InlineData("abc", 2)]
    [InlineData("300", 2)]
    [InlineData("5", 5)]
    public void ThePlayerLimitIsAByteClampedToTwoToEight(string typed, byte limit) => Assert.Equal(limit, LobbyMainPanel.PlayerLimit(typed));

    /// <summary>
    /// Track 0 has a scene but no prefix, and an index without a track, such as 7, gives a null
    /// scene and an empty prefix.
    /// </summary>
    [Theory]
    [InlineData(0, "touchonline", "")]
    [InlineData(1, "touchonline2", "x1t-")]
    [InlineData(2, "touchonline3", "x2t-")]
    [InlineData(3, "touchonline4", "x3t-")]
    [InlineData(4, "touchonline5", "x4t-")]
    [InlineData(7, null, "")]
    public void EachTrackHasItsPrefixAndScene(int track, string? scene, string prefix)
    {
        Assert.Equal(scene, LobbyMainPanel.TrackScene(track));
        Assert.Equal(prefix, LobbyMainPanel.Prefix(track));
    }

    [Fact]
    public void AnEmptyNameLogsInAsNonameAndAnEmptyRoomNameGetsARandomNumberWithoutPrefix()
    {
        // The preset runs after the rig's own values, so the empty name replaces "Rider1".
        using var rig = new OnlineRig(1, (rt, _) => { rt.Settings.SetString("myname", ""); rt.Settings.SetInt("multitrackis", 2); });
        InLobby(rig, 0);
        Assert.Matches("^noname[0-9]{1,4}$", rig.Client(0)!.NickName);
        Assert.Contains(rig.Lines[0], l => l.Contains("Player Name is invalid.", StringComparison.Ordinal));
        rig.Press(0, "CreateRoomButton");
        rig.On(0, () => SceneObject.Find("RoomNameInputField")!.GetComponent<InputField>()!.Text = "");
        rig.Press(0, "CreateButton");
        rig.Until(() => rig.Client(0)!.InRoom, "in the room");
        // The number runs from 1000 to 9999, and no "x2t-" stands before it although multitrackis
        // is 2.
        Assert.Matches("^Room [1-9][0-9]{3}$", rig.Client(0)!.RoomName);
    }

    [Fact]
    public void WithoutASavedAddressTheLoginPanelAsksAndAJoinSavesTheAddress()
    {
        using var rig = new OnlineRig(1, (rt, _) => rt.Settings.DeleteKey(LobbyMainPanel.ServerKey));
        rig.Load(0, LobbyScene.Name);
        rig.Frames(3);
        Assert.True(Active(rig, 0, "LoginPanel"));
        rig.On(0, () => SceneObject.Find(LobbyMainPanel.AddressFieldName)!.GetComponent<InputField>()!.Text = "127.0.0.1:1");
        rig.Press(0, "JoinAddressButton");
        // The reason text first reads "Connecting", so the wait goes on until it holds something
        // else; 9000 frames leave room for a slow refusal.
        rig.Until(() => Text(rig, 0, LobbyMainPanel.ReasonName).Length > 0 && !Text(rig, 0, LobbyMainPanel.ReasonName).StartsWith("Connecting", StringComparison.Ordinal), "the refusal", 9000);
        // An address is saved only once the join succeeds, so the refused one must leave the key
        // empty.
        Assert.Equal("", rig.On(0, () => Settings.GetString(LobbyMainPanel.ServerKey)));
        rig.On(0, () => SceneObject.Find(LobbyMainPanel.AddressFieldName)!.GetComponent<InputField>()!.Text = "127.0.0.1:" + rig.Port);
        rig.Press(0, "JoinAddressButton");
        rig.Until(() => Active(rig, 0, "SelectionPanel"), "connected");
        Assert.Equal("127.0.0.1:" + rig.Port, rig.On(0, () => Settings.GetString(LobbyMainPanel.ServerKey)));
    }

    [Fact]
    public void EveryLobbyVisitTurnsThePoliceBackOnAndTheToggleFlipsIt()
    {
        // Starting from 0 makes the 1 read after loading proof that the lobby wrote it.
        using var rig = new OnlineRig(1, (rt, _) => rt.Settings.SetInt("policecarison", 0));
        InLobby(rig, 0);
        Assert.Equal(1, rig.On(0, () => Settings.GetInt("policecarison")));
        rig.Press(0, "Toggle");
        Assert.Equal(0, rig.On(0, () => Settings.GetInt("policecarison")));
        // Choosing track2 locks the toggle, so it can no longer be flipped.
        rig.Press(0, "track2");
        Assert.False(rig.On(0, () => SceneObject.Find("Toggle")!.GetComponent<Toggle>()!.Interactable));
    }
}
