/*
 * Plays online tracks with one to three runtimes and compares what each of them sees. Most tests
 * enter through TrackRig.IntoTrack, act on one runtime inside rig.On, then advance frames or wait
 * with rig.Until, because a change reaches the other runtimes only after some frames. Runtime 0
 * creates the room and is its master; the others join it. Scene lookups belong to the runtime that
 * rig.On selects, so they have to stay inside its delegate.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Online;

public class TrackTests
{
    /// <summary>
    /// Each row is a scene index, the police setting and the names expected on the master. Repeated
    /// names count: scene 5 has four objects with police and two without.
    /// </summary>
    public static TheoryData<int, int, string[]> RoomObjects => new()
    {
        { 5, 1, ["multikohde", "multivalot(Clone)", "policecarmulti", "policecarmulti"] },
        { 5, 0, ["multikohde", "multivalot(Clone)"] },
        { 8, 1, ["raktori1", "raktori2", "multivalot(Clone)"] },
        { 9, 1, ["policecarmulti", "policecarmulti"] },
        { 9, 0, [] },
        { 11, 1, ["multikohde", "policecarmulti", "policecarmulti"] },
        { 12, 1, [] },
    };

    [Theory]
    [MemberData(nameof(RoomObjects))]
    public void TheMasterPlacesEachTracksRoomObjectsUnderItsNamesAndTheOthersSeeClones(int scene, int police, string[] names)
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(scene, () =>
        {
            // Runs in the master's lobby before the room exists. The setting starts at 1, so only
            // the rows without police press the toggle.
            Assert.Equal(1, rig.On(0, () => Settings.GetInt("policecarison")));
            if (police == 0)
            {
                rig.Press(0, "Toggle");
            }
        });
        rig.Frames(10);
        var templates = OnlineTemplates.Names;
        // Sorted so the order of the views does not matter, while duplicates stay in the array and
        // are compared too.
        string[] Objects(int i) => rig.On(i, () => rig.Runtimes[i].GetSystem<RoomConnection>()!.Views.Values
            .Where(v => v.IsRoomObject).Select(v => v.SceneObject.Name).Order(StringComparer.Ordinal).ToArray());
        Assert.Equal(names.Order(StringComparer.Ordinal), Objects(0));
        Assert.All(Objects(1), n => Assert.EndsWith("(Clone)", n));
        Assert.Equal(names.Length, Objects(1).Length);
        // Cuts the suffix off, so "policecarmulti(Clone)" is looked up as "policecarmulti": a
        // clone must come from a known template.
        Assert.All(Objects(1), n => Assert.Contains(n[..^"(Clone)".Length], templates));
    }

    [Theory]
    [InlineData(5, 90f)]
    [InlineData(8, 90f)]
    [InlineData(9, 0f)]
    [InlineData(11, 90f)]
    [InlineData(12, 0f)]
    public void ThreePlayersStartingTogetherShareTheSpawnAtSixMetresWithTheTracksYaw(int scene, float yaw)
    {
        using var rig = new OnlineRig(3);
        rig.IntoTrack(scene);
        for (var i = 0; i < 3; i++)
        {
            var k = i;
            rig.On(k, () =>
            {
                var spawn = SceneObject.Find("spawnplace")!.Transform.Position;
                // Single also proves that the rider has exactly one object of its own besides room
                // objects.
                var mine = rig.Client(k)!.Objects.Values.Single(o => o.Owner == rig.Client(k)!.LocalActor && !o.IsRoomObject);
                // The comparison is exact and the same for the three riders: they share one point,
                // with no offset per player.
                Assert.Equal(spawn + new Vector3(0f, 0f, 6f), mine.Position);
                var euler = Rot.ToEuler(mine.Rotation);
                // The last argument is a tolerance, so a yaw of 88 to 92 passes for 90.
                Assert.Equal(yaw, euler.Y, 2f);
                Assert.StartsWith("mopo", TrackRig.Mine().Name);
                // Ties the scene object to its network object: the name is "mopo" followed by the
                // view id.
                Assert.Equal("mopo" + mine.ViewId, TrackRig.Mine().Name);
            });
        }
    }

    [Fact]
    public void AChatLineBecomesTheNicknameInTheOthersListAndTagWithinFiveSeconds()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(5);
        rig.On(0, () =>
        {
            SceneObject.Find(sendmessage.FieldName)!.GetComponent<InputField>()!.Text = "Hi";
            Assert.True(rig.Runtimes[0].Ui.Click(OnlineTrackUi.SendButtonName));
        });
        rig.Frames(2);
        // Sending empties the field, so the next line starts blank.
        Assert.Equal("", rig.On(0, () => SceneObject.Find(sendmessage.FieldName)!.GetComponent<InputField>()!.Text));
        rig.Frames(260);
        rig.On(1, () =>
        {
            // The line travels inside the nickname, as the rider's name, a colon, the text and a
            // closing asterisk.
            Assert.Contains("(Score:0) Rider1: Hi*", SceneObject.Find("playerlistss")!.GetComponent<Text>()!.Value);
            var other = TrackRig.Bikes().Single(b => !b.GetComponent<RoomView>()!.IsMine);
            var tag = other.Transform.GetChild(BikeNameTag.ChildIndex);
            Assert.True(tag.SceneObject.ActiveSelf);
            Assert.Equal(new Vector3(0f, 2f, 0f), tag.LocalPosition);
            // The tag adds an apostrophe after the nickname, which is "Rider1: Hi*" itself.
            Assert.Equal("Rider1: Hi*'", tag.GetComponent<TextMesh>()!.Text);
        });
    }

    [Theory]
    [InlineData("", "Rider1: *")]
    [InlineData("<b>x</b>", "Rider1: <b>x</b>*")]
    public void AnyLineGoesOutAsPlainText(string line, string nickname)
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(12);
        rig.On(0, () =>
        {
            var manager = RoomGameManager.Current!;
            // Sets the message on the manager directly, bypassing the input field and the send
            // button. An empty line still goes out, as "Rider1: *", and markup is passed on
            // unchanged.
            manager.mymessage = line;
            manager.laitaviesti();
        });
        rig.Until(() => rig.Client(1)!.PlayerList[0].NickName == nickname, "the nickname on B");
    }

    [Fact]
    public void OfflineBikesHaveNoView()
    {
        using var rig = new OnlineRig(1);
        rig.Load(0, "1");
        rig.Frames(3);
        rig.On(0, () =>
        {
            var bike = SceneObject.Find("mopo")!.GetComponent<BikeControl>()!;
            Assert.Null(bike.roomView);
            Assert.Null(bike.GetComponent<RoomView>());
            // Without a view the bike still counts as the player's own, so code asking for
            // ownership also works offline.
            Assert.True(bike.roomViewIsMine);
        });
    }

    [Fact]
    public void ALateJoinerFromTheRoomListLandsInTheRunningTrackAndAllSeeEveryBike()
    {
        using var rig = new OnlineRig(3);
        // The rig has three runtimes but only two enter, leaving runtime 2 to join once the track
        // is running.
        rig.IntoTrack(8, players: 2);
        rig.Load(2, LobbyScene.Name);
        rig.Until(() => rig.On(2, () => SceneObject.Find("SelectionPanel") is not null), "the late rider connected");
        rig.Press(2, "RoomListButton");
        rig.Until(() => rig.On(2, () => SceneObject.Find("RoomListEntry(Clone)") is not null), "the running room listed");
        rig.Press(2, "JoinRoomButton");
        rig.Until(() => Enumerable.Range(0, 3).All(i => rig.On(i, () => Scenes.ActiveIndex == 8 && TrackRig.Bikes().Count == 3)), "three bikes everywhere");
        rig.On(2, () =>
        {
            var spawn = SceneObject.Find("spawnplace")!.Transform.Position;
            // No room-object filter is needed here: the late rider owns nothing but its bike, or
            // Single would throw.
            var mine = rig.Client(2)!.Objects.Values.Single(o => o.Owner == rig.Client(2)!.LocalActor);
            Assert.Equal(spawn + new Vector3(0f, 0f, 6f), mine.Position);
            // Matches the scene 8 row of RoomObjects with police on: two raktori objects and one
            // multivalot.
            Assert.Equal(3, rig.Runtimes[2].GetSystem<RoomConnection>()!.Views.Values.Count(v => v.IsRoomObject));
        });
    }

    [Fact]
    public void WhenNoPlayerHasLivesLeftEveryoneLeavesFiveSecondsLaterAndReachesTheLobby()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(9);

        // Every player still has the lobby's 3 lives: the race goes on.
        rig.Frames(30);
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(9, rig.On(i, () => Scenes.ActiveIndex)));

        // Written straight to the room (nothing in the game lowers the lives).
        rig.On(0, () => rig.Client(0)!.SetLocalProperty("PlayerLives", Kickstand.Services.Rooms.RoomValue.Of(0)));
        // Both riders are set to 0, since the race ends only when nobody has lives left.
        rig.On(1, () => rig.Client(1)!.SetLocalProperty("PlayerLives", Kickstand.Services.Rooms.RoomValue.Of(0)));
        rig.Frames(200);
        // After 200 frames both are still on the track, which shows that leaving is delayed rather
        // than immediate.
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(9, rig.On(i, () => Scenes.ActiveIndex)));
        rig.Until(() => Enumerable.Range(0, 2).All(i => rig.On(i, () => Scenes.ActiveIndex) == LobbyScene.BuildIndex), "both back in the lobby", 200);
    }

    [Fact]
    public void EscapeAndGarageTakeARiderToTheLobbyAndItsBikeOffTheOthersTrack()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(11);
        rig.Until(() => rig.On(1, () => TrackRig.MyBike().ready == 1), "B's bike ready");
        // The key is held over some frames and then released, so the game sees a full press before
        // the garage button is used.
        rig.On(1, () => rig.Runtimes[1].Input.SetKey(Key.Escape, true));
        rig.Frames();
        rig.On(1, () => rig.Runtimes[1].Input.SetKey(Key.Escape, false));
        rig.Frames();
        rig.Press(1, GameMenuPanel.GarageButtonName);
        rig.Until(() => rig.On(1, () => Scenes.ActiveIndex) == LobbyScene.BuildIndex, "B in the lobby");
        rig.Until(() => rig.On(0, () => TrackRig.Bikes().Count) == 1, "B's bike gone from A's track");
        // The panel returns only once the lobby has connected again, the same sign IntoTrack waits
        // for.
        rig.Until(() => rig.On(1, () => SceneObject.Find("SelectionPanel") is not null), "B logged in again");
        Assert.Equal(11, rig.On(0, () => Scenes.ActiveIndex));
    }

    [Fact]
    public void YOpensTheChatEnterSendsItEscapeLeavesItAndMeanwhileNoRidingKeyActs()
    {
        using var rig = new OnlineRig(2);
        rig.IntoTrack(5);
        rig.Until(() => rig.On(0, () => TrackRig.MyBike().ready == 1), "A's bike ready");
        var input = rig.Runtimes[0].Input;
        // Holds a key for some frames and lets go for some more, so that pressing the same key
        // again counts as a new press.
        void Key1(Key key)
        {
            rig.On(0, () => input.SetKey(key, true));
            rig.Frames();
            rig.On(0, () => input.SetKey(key, false));
            rig.Frames();
        }

        bool Focused() => rig.On(0, () => SceneObject.Find(sendmessage.FieldName)!.GetComponent<InputField>()!.IsFocused);
        // The pause menu is told by its position: a local position of zero means it is open.
        bool Paused() => rig.On(0, () => SceneObject.Find("gamemenu")!.Transform.LocalPosition == Vector3.Zero);
        Key1(Key.Y);
        Assert.True(Focused());

        // W held while typing moves nothing; the letters go into the line.
        var at = rig.On(0, () => TrackRig.Mine().Transform.Position);
        rig.On(0, () => input.SetKey(Key.W, true));
        // Key state and typed text are separate inputs, so W is held down while the letters arrive
        // as text.
        rig.On(0, () => input.TypeText("Hi"));
        rig.Frames(60);
        rig.On(0, () => input.SetKey(Key.W, false));
        // Allows a small drift of under 0.3 instead of an exact match; 60 frames of riding would
        // be expected to exceed it.
        Assert.True(Vector3.Distance(at, rig.On(0, () => TrackRig.Mine().Transform.Position)) < 0.3f, "the bike stayed");
        // Enter is sent both as text and as a key, as a real keyboard would deliver it.
        rig.On(0, () => input.TypeText("\n"));
        rig.On(0, () => input.SetKey(Key.Enter, true));
        rig.Frames();
        rig.On(0, () => input.SetKey(Key.Enter, false));
        rig.Until(() => rig.Client(1)!.PlayerList[0].NickName == "Rider1: Hi*", "the line on B");
        Assert.False(Focused());

        Key1(Key.Y);
        Assert.True(Focused());
        // The first Escape only takes the focus from the line; it takes a second one, with the
        // line left, to open the menu.
        Key1(Key.Escape);
        Assert.False(Focused());
        Assert.False(Paused(), "Escape left the line without pausing the ride");
        Key1(Key.Escape);
        Assert.True(Paused());
    }
}
