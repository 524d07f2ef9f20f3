using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Look-ups of the level and track pickers: a missing object is logged with its name and the caller goes on.</summary>
internal static class PickerFind
{
    public static SceneObject? Object(string who, string name)
    {
        var found = SceneObject.Find(name);
        if (found is null)
        {
            Log.Warning($"{who}: no object \"{name}\"");
        }

        return found;
    }

    /// <summary>Sets the text of the child <paramref name="index"/>'s <see cref="Text"/>, logging when it has none.</summary>
    public static void ChildText(string who, Transform owner, int index, string value)
    {
        if (index < owner.ChildCount && owner.GetChild(index).GetComponent<Text>() is { } text)
        {
            text.Value = value;
            return;
        }

        Log.Warning($"{who}: no caption text at child {index} of \"{owner.SceneObject.Name}\"");
    }

    /// <summary>Shows or hides child <paramref name="index"/>, logging when it is missing.</summary>
    public static void ChildActive(string who, Transform owner, int index, bool on)
    {
        if (index < owner.ChildCount)
        {
            owner.GetChild(index).SceneObject.SetActive(on);
            return;
        }

        Log.Warning($"{who}: \"{owner.SceneObject.Name}\" has no child {index}");
    }

    /// <summary>
    /// The select step of the steppers and the track buttons: with a rider "Player" the time scale goes to 1 and, while
    /// the rider sits on the bike, the garage loads. Without a rider nothing happens; false tells the caller so.
    /// </summary>
    public static bool RiderLoadsGarage(string who)
    {
        var rider = Object(who, "Player");
        if (rider is null)
        {
            return false;
        }

        GameTime.Scale = 1f;
        if (rider.Transform.Parent is not null)
        {
            SceneLoads.Load(0, who);
        }

        return true;
    }
}
