/*
 * Carries method calls between the copies of a networked object. RPC converts the arguments to
 * RoomValue and hands them to the room client under this view's ViewId. Receive handles the
 * arriving side: it looks the method up on each component through RoomCallTable, fits the
 * arguments to the parameters and invokes it. Calls that cannot be converted or matched are logged
 * and dropped.
 */
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

public sealed partial class RoomView
{
    private static readonly RoomValue[] NoArgs = [];

    /// <summary>
    /// Calls <paramref name="method"/> on this object's copies (all, the others or the master) with int, float, bool
    /// or string arguments. Outside a room it does nothing.
    /// </summary>
    public void RPC(string method, RoomTarget target, params object[] args)
    {
        var client = RoomConnection.ClientOf(Runtime.Current);
        if (client is null || !client.InRoom || roomObject is null)
        {
            return;
        }

        var values = args.Length == 0 ? NoArgs : new RoomValue[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            // A single argument that cannot be converted abandons the whole call, before anything
            // reaches the client.
            if (RoomValue.From(args[i]) is not { } v)
            {
                Log.Warning($"{Name}: the room call {method} cannot carry a {args[i]?.GetType().Name ?? "null"}");
                return;
            }

            values[i] = v;
        }

        client.Call(ViewId, method, target, values);
    }

    /// <summary>Runs a call that arrived: on each component of the object with a room-callable method of that name.</summary>
    internal void Receive(string method, RoomPlayer? sender, IReadOnlyList<RoomValue> args)
    {
        var found = false;
        foreach (var component in SceneObject.GetComponents<Component>())
        {
            if (RoomCallTable.Find(component.GetType(), method) is not { } entry)
            {
                continue;
            }

            // Set before the argument checks, so a method that exists but is called wrongly logs
            // only its own mismatch, not the "no room-callable" line as well.
            found = true;
            if (entry.Parameters.Length != args.Count)
            {
                Log.Warning($"{Name}: room call {method} with {args.Count} arguments, not {entry.Parameters.Length}; dropped");
                continue;
            }

            // The call info takes an extra last slot and is not counted in the sent arguments: two
            // parameters plus info give length 3, with the info at index 2.
            var values = new object?[entry.Parameters.Length + (entry.TakesInfo ? 1 : 0)];
            var fits = true;
            for (var i = 0; i < args.Count && fits; i++)
            {
                // A null from Fit means the value does not suit the parameter; the loop then stops
                // and this component is skipped.
                values[i] = RoomCallTable.Fit(entry.Parameters[i], args[i]);
                fits = values[i] is not null;
            }

            if (!fits)
            {
                Log.Warning($"{Name}: room call {method} with arguments of the wrong type; dropped");
                continue;
            }

            if (entry.TakesInfo)
            {
                values[^1] = new RoomCallInfo(sender, this);
            }

            // Caught per component, so one that throws does not keep the call from the components
            // after it.
            try
            {
                entry.Call(component, values);
            }
            catch (Exception e)
            {
                Log.Warning($"{Name}: room call {method} failed: {e.Message}");
            }
        }

        if (!found)
        {
            Log.Warning($"{Name}: no room-callable {method}; dropped");
        }
    }
}
