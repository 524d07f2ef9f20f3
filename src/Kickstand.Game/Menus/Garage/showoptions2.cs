using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The menu button of the garage and of the rides' pause: each button carries its <see cref="shownumber"/>, and
/// <see cref="showopti"/> / <see cref="hideoptions"/> run the open and close action of that number from the tables
/// in the other parts of this class. A number not in a table does nothing. An object an action needs and cannot find
/// ends the action at that step with one log line; the steps before it stay done.
/// </summary>
#pragma warning disable CS8981
public sealed partial class showoptions2 : Behaviour
#pragma warning restore CS8981
{
    public int shownumber = 1;
    public SceneObject? contentlevels;
    public Sprite? tyhja;
    public int decalonyt;
    public List<SceneObject> respawns = [];
    public int count;

    public static readonly Vector3 Away1 = new(9990f, 150f, 0f);
    public static readonly Vector3 Away2 = new(99990f, 150f, 0f);
    public static readonly Vector3 Away3 = new(9990f, 0f, 0f);
    public static readonly Vector3 Away4 = new(99990f, 0f, 0f);
    public static readonly Vector3 Away5 = new(9990f, 9990f, 0f);

    /// <summary>The top of the level list, in the local frame of its parent.</summary>
    public static readonly Vector3 LevelListTop = new(0f, 14809f, 0f);

    public const float RebuildDelay = 1.3f;

    /// <summary>Adds the component to <paramref name="button"/> and binds its click to the open or the close handler.</summary>
    public static showoptions2 Bind(Button button, int number, bool close = false)
    {
        var menu = button.SceneObject.AddComponent<showoptions2>();
        menu.shownumber = number;
        if (close)
        {
            button.OnClick.AddListener(menu.hideoptions);
        }
        else
        {
            button.OnClick.AddListener(menu.showopti);
        }

        return menu;
    }

    protected override void Awake()
    {
        if (Scenes.ActiveIndex == GarageScene.BuildIndex && SceneObject.Find("restoremenuopen") is { } restore)
        {
            restore.Transform.LocalPosition = Away1;
        }
    }

    /// <summary>The open handler.</summary>
    public void showopti()
    {
        if (OpenActions.TryGetValue(shownumber, out var action))
        {
            Run(action, "open");
        }
        else if (LevelPage(shownumber) > 0)
        {
            Run(static m => m.OpenLevelPage(LevelPage(m.shownumber)), "open");
        }
        else if (Launch.Find(shownumber) is not null)
        {
            Run(static m => m.RunLaunch(Launch.Find(m.shownumber)!), "open");
        }
    }

    /// <summary>The close handler.</summary>
    public void hideoptions()
    {
        if (CloseActions.TryGetValue(shownumber, out var action))
        {
            Run(action, "close");
        }
    }

    /// <summary>Waits 1.3 s, rebuilds the displayed bike and switches the spray tool off.</summary>
    public IEnumerator lataamunmopo()
    {
        yield return Wait.Seconds(RebuildDelay);
        Need<rendercamera>(rendercamera.ObjectName).loadmymoped();
        Child("maalaamo", 0, false);
    }

    private void Run(Action<showoptions2> action, string kind)
    {
        try
        {
            action(this);
        }
        catch (MissingStep missing)
        {
            Log.Warning($"showoptions2 {kind} {shownumber}: {missing.Message}; the action stops there");
        }
    }

    /// <summary>Raised by a step whose object or component is missing; the handler logs it and stops the action.</summary>
    private sealed class MissingStep(string message) : Exception(message);

    private static SceneObject Need(string name) =>
        SceneObject.Find(name) ?? throw new MissingStep($"no object \"{name}\"");

    private static T Need<T>(string name) where T : class =>
        Need(name).GetComponent<T>() ?? throw new MissingStep($"\"{name}\" has no {typeof(T).Name}");

    private static Transform NeedChild(string name, int index)
    {
        var t = Need(name).Transform;
        return index < t.ChildCount ? t.GetChild(index) : throw new MissingStep($"\"{name}\" has no child {index}");
    }

    private static Text ChildText(string name, int index) =>
        NeedChild(name, index).GetComponent<Text>() ?? throw new MissingStep($"child {index} of \"{name}\" has no Text");

    private static void Click() => Need<sound1>("sound1").soitabuttonpush();

    private static void Move(string name, Vector3 local) => Need(name).Transform.LocalPosition = local;

    private static void Show(string name) => Move(name, Vector3.Zero);

    private static void ToAnchor(string name)
    {
        var target = Need(name);
        target.Transform.Position = Need("menuparent").Transform.Position;
    }

    private static void Child(string name, int index, bool on) => NeedChild(name, index).SceneObject.SetActive(on);

    private static rendercamera Garage => Need<rendercamera>(rendercamera.ObjectName);

    private static void Pivot(Vector3 world) => Need("camerapivot").Transform.Position = world;

    private static void Destroy(string name)
    {
        if (SceneObject.Find(name) is { } found)
        {
            SceneObject.Destroy(found);
        }
    }

    private static void DestroyChildren(string name)
    {
        var t = Need(name).Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            SceneObject.Destroy(t.GetChild(i).SceneObject);
        }
    }

    private static void DestroyTagged(string tag)
    {
        foreach (var o in SceneObject.FindAllWithTag(tag))
        {
            SceneObject.Destroy(o);
        }
    }

    private static void Interactable(string name, bool on) => Need<Selectable>(name).Interactable = on;

    private void StartRebuild() => StartRoutine(nameof(lataamunmopo));
}
