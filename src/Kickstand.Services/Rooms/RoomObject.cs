using System.Numerics;

namespace Kickstand.Services.Rooms;

/// <summary>
/// A networked object of the joined room: view id, owner (0 while a room object has none, then the master drives it),
/// template, and the last pose received.
/// </summary>
public sealed class RoomObject
{
    public RoomObject(int viewId, int owner, int creator, bool isRoomObject, string template)
    {
        ViewId = viewId;
        Owner = owner;
        Creator = creator;
        IsRoomObject = isRoomObject;
        Template = template;
    }

    public int ViewId { get; }

    public int Owner { get; internal set; }

    public int Creator { get; }

    public bool IsRoomObject { get; }

    public string Template { get; }

    /// <summary>The name the creator gave its own copy ("" for none); other copies keep the engine's clone name.</summary>
    public string LocalName { get; internal set; } = "";

    public Vector3 Position;

    public Quaternion Rotation = Quaternion.Identity;

    public Vector3 Velocity;

    public Vector3 AngularVelocity;

    /// <summary>Counts the poses received, so a reader can see a new one.</summary>
    public int PoseCount;

    /// <summary>The sender's clock (seconds) when it sent the last pose.</summary>
    public float PoseSentAt;

    /// <summary>Local clock (seconds) at the last pose received.</summary>
    public double PoseTime;
}
