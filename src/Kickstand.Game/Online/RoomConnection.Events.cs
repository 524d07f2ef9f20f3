/*
 * Carries out in the scene what the room client reports. Relay is the client's event sink: plain
 * notifications go through Each to the listeners, while scene loads, spawns, despawns, calls and
 * ownership changes act on the connection itself. The views table, keyed by view id, links a
 * network object to its copy here and is emptied whenever those copies stop belonging to the room.
 */
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

public sealed partial class RoomConnection
{
    private void SceneLoad(string scene)
    {
        views.Clear();
        // Starts the wait that BeginFrame ends: a load requested in frame 100 has its held
        // messages released in frame 101 at the earliest. It is set before the scene is checked,
        // so an unknown scene does not leave the client holding them forever.
        heldSince = Runtime.Time.FrameCount;
        if (Runtime.SceneCatalog.Resolve(scene) is null)
        {
            Runtime.Log.Write(LogLevel.Error, $"room: the master loaded '{scene}', which this game does not have");
            return;
        }

        Scenes.Load(scene);
    }

    private void Spawn(RoomObject obj, bool mine)
    {
        if (!Templates.Has(obj.Template))
        {
            Runtime.Log.Write(LogLevel.Warning, $"room: no template '{obj.Template}' for view {obj.ViewId}");
            return;
        }

        // Must be set before Instantiate, since a RoomView on the template reads it while the copy
        // is being created.
        Spawning = obj;
        SpawningMine = mine;
        try
        {
            var copy = Templates.Instantiate(obj.Template, obj.Position, obj.Rotation);
            if (copy is null)
            {
                return;
            }

            // The local name applies only to the side that owns the spawn; other players keep the
            // name the template's copy gets.
            if (mine && obj.LocalName.Length > 0)
            {
                copy.Name = obj.LocalName;
            }

            // A template without a RoomView gets one here, so the copy can always take the network
            // object.
            var view = copy.GetComponent<RoomView>() ?? copy.AddComponent<RoomView>();
            view.Take(obj, mine);
        }
        finally
        {
            // Cleared on the early return and on an exception as well, or a RoomView created later
            // would read an object that is not its own.
            Spawning = null;
            SpawningMine = false;
        }
    }

    private void Despawn(RoomObject obj)
    {
        // The entry is removed first, so it goes even when the scene object was already destroyed.
        // An unknown id is ignored, such as one whose template was missing.
        if (views.Remove(obj.ViewId, out var view) && !view.IsDestroyed)
        {
            SceneObject.Destroy(view.SceneObject);
        }
    }

    /// <summary>Relays the client's notifications into the game.</summary>
    private sealed class Relay(RoomConnection c) : IRoomEvents
    {
        public void OnConnectedToMaster() => c.Each(x => x.OnConnectedToMaster());

        public void OnDisconnected(string reason)
        {
            // Emptied before the listeners hear of it, so none of them finds views of the lost
            // room. The scene objects themselves are not destroyed here.
            c.views.Clear();
            c.Each(x => x.OnDisconnected(reason));
        }

        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => c.Each(x => x.OnRoomListUpdate(rooms));

        public void OnCreateRoomFailed(string reason) => c.Each(x => x.OnCreateRoomFailed(reason));

        public void OnJoinRoomFailed(string reason) => c.Each(x => x.OnJoinRoomFailed(reason));

        public void OnJoinRandomFailed(string reason) => c.Each(x => x.OnJoinRandomFailed(reason));

        public void OnJoinedRoom() => c.Each(x => x.OnJoinedRoom());

        public void OnLeftRoom()
        {
            c.views.Clear();
            c.Each(x => x.OnLeftRoom());
        }

        public void OnPlayerEntered(RoomPlayer player) => c.Each(x => x.OnPlayerEnteredRoom(player));

        public void OnPlayerLeft(RoomPlayer player) => c.Each(x => x.OnPlayerLeftRoom(player));

        public void OnMasterChanged(RoomPlayer master) => c.Each(x => x.OnMasterClientSwitched(master));

        public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed) =>
            c.Each(x => x.OnPlayerPropertiesUpdate(player, changed));

        public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, RoomValue> changed) => c.Each(x => x.OnRoomPropertiesUpdate(changed));

        public void OnSceneLoad(string scene) => c.SceneLoad(scene);

        public void OnSpawn(RoomObject obj, bool mine) => c.Spawn(obj, mine);

        public void OnDespawn(RoomObject obj) => c.Despawn(obj);

        public void OnCall(RoomObject obj, string method, RoomPlayer? sender, IReadOnlyList<RoomValue> args)
        {
            // A call for a view that was never built or is already destroyed is dropped silently.
            if (c.views.TryGetValue(obj.ViewId, out var view) && !view.IsDestroyed)
            {
                view.Receive(method, sender, args);
            }
        }

        public void OnOwnerChanged(RoomObject obj)
        {
            if (c.views.TryGetValue(obj.ViewId, out var view))
            {
                view.OwnerChanged();
            }
        }

        public void OnOwnershipRefused(RoomObject obj) =>
            c.Runtime.Log.Write(LogLevel.Info, $"room: ownership of view {obj.ViewId} ({obj.Template}) refused");
    }
}
