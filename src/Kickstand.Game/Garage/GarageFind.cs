using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Scene look-ups of the garage by name; a missing object is logged with its name.</summary>
internal static class GarageFind
{
    private static readonly string[] Rows = MakeRows();

    public static SceneObject? Object(string name)
    {
        var found = SceneObject.Find(name);
        if (found is null)
        {
            Log.Warning($"garage: no object \"{name}\"");
        }

        return found;
    }

    public static T? Component<T>(string name) where T : Component
    {
        var found = Object(name);
        var component = found?.GetComponent<T>();
        if (found is not null && component is null)
        {
            Log.Warning($"garage: \"{name}\" has no {typeof(T).Name}");
        }

        return component;
    }

    /// <summary>The stage row "pohja" + (type + 1).</summary>
    public static Transform? Row(int type) => Object(Rows[type])?.Transform;

    public static string RowName(int type) => Rows[type];

    private static string[] MakeRows()
    {
        var rows = new string[rendertiedot.PartTypes];
        for (var t = 0; t < rows.Length; t++)
        {
            rows[t] = Keys.Join("pohja", t + 1);
        }

        return rows;
    }
}

/// <summary>The garage's text and stage colours: pure green, yellow and red, grey, cyan.</summary>
public static class GarageColours
{
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Yellow = new(1f, 1f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
}
