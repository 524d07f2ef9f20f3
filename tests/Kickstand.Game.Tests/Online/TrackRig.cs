/*
 * Brings several runtimes from the lobby into one room and onto a track, and finds the bikes
 * there. IntoTrack waits after each stage, since connecting, joining and loading finish over later
 * frames. Bikes, Mine and MyBike read the current runtime's scene, so tests call them inside
 * rig.On.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Online;

internal static class TrackRig
{
    /// <summary>Every runtime through the lobby (the master's lobby visit runs <c>inLobby</c>) into one room "R" (runtime 0 first, so it is master), then the master loads the track.</summary>
    public static void IntoTrack(this OnlineRig rig, int scene, Action? inLobby = null, int? players = null)
    {
        var n = players ?? rig.Runtimes.Count;
        for (var i = 0; i < n; i++)
        {
            rig.Load(i, LobbyScene.Name);
            // A for loop's i is one variable shared by its closures; k keeps this pass's index.
            var k = i;
            rig.Until(() => rig.On(k, () => SceneObject.Find("SelectionPanel") is not null), $"runtime {k} connected");
            if (k == 0)
            {
                inLobby?.Invoke();
            }

            rig.On(k, () =>
            {
                if (k == 0)
                {
                    rig.Client(0)!.CreateRoom("R", 8, 10000);
                }
                else
                {
                    rig.Client(k)!.JoinRoom("R");
                }
            });
            rig.Until(() => rig.Client(k)!.InRoom, $"runtime {k} in the room");
        }

        // The master must see everyone before loading, or a rider could miss the shared start.
        rig.Until(() => rig.Client(0)!.PlayerList.Count == n, "everyone in the room");
        rig.On(0, () => rig.Client(0)!.LoadSceneForAll(OnlineTracks.NameOf(scene)));
        rig.Until(() => Enumerable.Range(0, n).All(i => rig.On(i, () => Scenes.ActiveIndex == scene && Bikes().Count == n)), $"{n} bikes on every runtime in scene {scene}");
    }

    /// <summary>
    /// The tags alone may match other objects; requiring BikeControl keeps only bikes.
    /// </summary>
    public static List<SceneObject> Bikes() => [.. SceneObject.FindAllWithTag("player").Concat(SceneObject.FindAllWithTag("police")).Where(o => o.GetComponent<BikeControl>() is not null)];

    /// <summary>
    /// Single throws when the runtime owns no bike or more than one.
    /// </summary>
    public static SceneObject Mine() => Bikes().Single(b => b.GetComponent<RoomView>()!.IsMine);

    public static BikeControl MyBike() => Mine().GetComponent<BikeControl>()!;
}
