/*
 * Keeps one set of three tasks alive across garage visits, with Settings as the lasting copy and
 * the fields as a mirror for the scene. Start() either creates day 1 through newtask() or reloads
 * the stored set through check(), which also decides whether the reward can be claimed. claim()
 * pays and marks the set as closed, which lets dailybonus call newtask() at the next day change.
 * Both newtask() and check() pass each slot through Store() for the fields and Show() for the
 * window.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The garage's three daily tasks on "dailytask": draws a set, shows it in "taskwindow" with its meters, enables the
/// claim once all three targets are reached and pays the reward once. The ride adds progress to "task1kesken".."task3kesken".
/// </summary>
#pragma warning disable CS8981
public sealed partial class dailytask : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "dailytask";
    public const string GoingKey = "taskisgoing";
    public const string DayKey = "howmanytask";
    public const int Reward = 50000;
    public static readonly Vector3 WindowAway = new(9990f, 9990f, 0f);

    public int taskisgoing;
    public int coins;
    public int readytoclaim;
    public int howmanytask;
    /// <summary>
    /// The maa fields hold the index into the track lists, whereas the setting Keys.TaskMaa holds
    /// the number looked up in ratanumerot.
    /// </summary>
    public int task1bike, task1maa, task1event;
    public int task2bike, task2maa, task2event;
    public int task3bike, task3maa, task3event;
    public float arvokesken1, arvokesken2, arvokesken3, arvokesken4, arvokesken5, arvokesken6, arvokesken7;
    public float arvovaadittu1, arvovaadittu2, arvovaadittu3, arvovaadittu4, arvovaadittu5, arvovaadittu6, arvovaadittu7;
    public Sprite?[] ratakuvat = [];
    public int[] ratanumerot = [];
    public string[] ratanimi = [];

    private static CultureInfo Inv => CultureInfo.InvariantCulture;

    protected override void Start()
    {
        // A missing day key marks a new player: the count starts at 0, so newtask() makes it day 1
        // and draws the first fixed set.
        if (!Settings.HasKey(DayKey))
        {
            Settings.SetInt(DayKey, 0);
            howmanytask = 0;
            newtask();
            Window()?.GetChild(5).SceneObject.SetActive(false);
        }
        else
        {
            check();
        }
    }

    public void newtask()
    {
        var window = Window();
        window?.GetChild(6).SceneObject.SetActive(false);
        // Counts on from the field, not from the stored key, so Start() or check() must have
        // loaded it before another component calls newtask().
        howmanytask++;
        Settings.SetInt(DayKey, howmanytask);
        SetText("tasksotsikko", Title(howmanytask));
        window?.GetChild(5).SceneObject.SetActive(false);
        Settings.SetInt(GoingKey, 1);
        taskisgoing = 1;
        var set = Draw(howmanytask);
        for (var slot = 1; slot <= 3; slot++)
        {
            var (kind, target, bike, track) = set[slot - 1];
            Store(slot, kind, bike, track, 0f, target);
            Settings.SetInt(Keys.TaskEvent(slot), kind);
            Settings.SetInt(Keys.TaskBike(slot), bike);
            Settings.SetFloat(Keys.TaskProgress(slot), 0f);
            Settings.SetFloat(Keys.Task(slot, "vaadittu"), target);
            // Two values are stored per track: the number from ratanumerot, or 0 outside the list,
            // and below it the plain index, which check() reads back to find name and picture.
            Settings.SetInt(Keys.TaskMaa(slot), At(ratanumerot, track));
            Settings.SetInt(Keys.Task(slot, "maaluku"), track);
            // Progress is 0 here and "#" prints nothing for it, so kinds 7 to 10 start as "/10"
            // and the lower kinds as "0/1000".
            Show(slot, kind, bike, track, 0f, target, hashFormat: kind >= 7);
        }
    }

    public void check()
    {
        taskisgoing = Settings.GetInt(GoingKey);
        howmanytask = Settings.GetInt(DayKey);
        SetText("tasksotsikko", Title(howmanytask));
        var window = Window();
        // No set is running, as after a claim: child 5 of the window is shown and the slot texts
        // and fields stay untouched.
        if (taskisgoing != 1)
        {
            window?.GetChild(5).SceneObject.SetActive(true);
            return;
        }

        var done = true;
        Span<float> shown = stackalloc float[3];
        Span<float> targets = stackalloc float[3];
        for (var slot = 1; slot <= 3; slot++)
        {
            var progress = Settings.GetFloat(Keys.TaskProgress(slot));
            var target = Settings.GetFloat(Keys.Task(slot, "vaadittu"));
            // Capped for display only: 1200 of 1000 shows as 1000/1000, while the stored progress
            // keeps its 1200.
            shown[slot - 1] = progress > target ? target : progress;
            targets[slot - 1] = target;
            // Tests the uncapped progress; reaching the target exactly is enough, and one slot
            // that falls short keeps done false.
            done &= target <= progress;
        }

        // If the set is not done, the button and the marker on "opentasksbutton" keep the state
        // they already have.
        if (done)
        {
            if (SceneObject.Find("claimreward")?.GetComponent<Button>() is { } claimButton)
            {
                claimButton.Interactable = true;
            }

            SceneObject.Find("opentasksbutton")?.Transform.GetChild(1).SceneObject.SetActive(true);
            window?.GetChild(5).SceneObject.SetActive(false);
        }

        for (var slot = 1; slot <= 3; slot++)
        {
            var kind = Settings.GetInt(Keys.TaskEvent(slot));
            var track = Settings.GetInt(Keys.Task(slot, "maaluku"));
            var bike = Settings.GetInt(Keys.TaskBike(slot));
            Store(slot, kind, bike, track, shown[slot - 1], targets[slot - 1]);
            // Flips and passengers use the general format, so zero shows as "0"; the other kinds
            // are rounded to whole numbers.
            Show(slot, kind, bike, track, shown[slot - 1], targets[slot - 1], hashFormat: kind is not (4 or 5));
        }
    }

    /// <summary>
    /// Does not test the targets itself but relies on check() having made the button clickable.
    /// </summary>
    public void claim()
    {
        coins = Payout.Pay(Reward);
        Sound()?.soitabuttonpush();
        SetText("coins", coins.ToString(Inv));
        if (SceneObject.Find("claimreward")?.GetComponent<Button>() is { } claimButton)
        {
            claimButton.Interactable = false;
        }

        if (Window() is { } window)
        {
            window.GetChild(5).SceneObject.SetActive(true);
            window.LocalPosition = WindowAway;
        }

        SceneObject.Find("opentasksbutton")?.Transform.GetChild(1).SceneObject.SetActive(false);
        // Clearing the flag, in the field and in Settings, keeps check() from enabling the button
        // for this set again and tells dailybonus that a new one may be drawn.
        taskisgoing = 0;
        Settings.SetInt(GoingKey, 0);
        if (SceneObject.Find("Canvas") is { } canvas && Runtime.Current.Templates.Instantiate("rahaprefab", canvas.Transform.Position, canvas.Transform.Rotation) is { } burst)
        {
            burst.Transform.SetParent(canvas.Transform, keepWorld: false);
            burst.Transform.LocalPosition = Vector3.Zero;
        }

        StartRoutine(nameof(soundii));
    }

    public IEnumerator soundii()
    {
        // Due times from the start, so that frame steps do not add up.
        var start = GameTime.Now;
        for (var i = 0; i < 4; i++)
        {
            if (i > 0)
            {
                // The sounds are due 0, 0.2, 0.4 and 0.6 s after the start. If the second came at
                // 0.23 s, the third waits about 0.17 s; a due time already past gives 0, not a
                // negative wait.
                yield return Wait.Seconds(MathF.Max(0f, start + (0.2f * i) - GameTime.Now - 1e-4f));
            }

            Sound()?.soitaosto();
        }
    }

    /// <summary>Test tool: the day-1 targets as progress.</summary>
    public void checktestii()
    {
        // Writes Settings only; the fields, the window and the claim button follow at the next
        // check().
        Settings.SetFloat(Keys.TaskProgress(1), 1000f);
        Settings.SetFloat(Keys.TaskProgress(2), 100f);
        Settings.SetFloat(Keys.TaskProgress(3), 10f);
    }

    /// <summary>Test tool: one task day back.</summary>
    public void minustask()
    {
        // The stored tasks stay as they are; the next newtask() counts up to the same day again,
        // for example 4 to 3 and back to 4.
        howmanytask--;
        Settings.SetInt(DayKey, howmanytask);
        SetText("tasksotsikko", Title(howmanytask));
    }

    public static string Title(int day) => "Day " + day.ToString(Inv) + " tasks";

    /// <summary>The meter: progress in the general format or in "#", a slash, the target in the general format.</summary>
    public static string Meter(float progress, float target, bool hashFormat) =>
        (hashFormat ? progress.ToString("#", Inv) : progress.ToString(Inv)) + "/" + target.ToString(Inv);

    public string? TaskText(int kind, float target, int track)
    {
        if (Words(kind) is not { } words)
        {
            return null;
        }

        var text = words.Before + target.ToString(Inv) + words.After;
        // Kind 10 already ends in "multiplayer" and takes no track name. Kind 1 with target 1000
        // on track 0 gives "Wheelie 1000m.", a line break, "in " and the first name in ratanimi.
        return kind == 10 ? text : text + At(ratanimi, track);
    }

    private void Show(int slot, int kind, int bike, int track, float progress, float target, bool hashFormat)
    {
        if (SceneObject.Find(Keys.Join("task", slot) + "bike")?.GetComponent<Image>() is { } bikeImage)
        {
            bikeImage.Sprite = BikePicture(bike);
        }

        if (SceneObject.Find(Keys.Join("task", slot) + "tausta")?.GetComponent<Image>() is { } trackImage)
        {
            trackImage.Sprite = track >= 0 && track < ratakuvat.Length ? ratakuvat[track] : null;
        }

        // For a kind outside 1 to 10 the pictures have changed by now, but the text and meter keep
        // their previous content.
        if (TaskText(kind, target, track) is not { } text)
        {
            return;
        }

        SetText(Keys.Join("task", slot) + "text", text);
        SetText(Keys.Join("taskmeter", slot), Meter(progress, target, hashFormat));
    }

    private void Store(int slot, int kind, int bike, int track, float progress, float target)
    {
        switch (slot)
        {
            case 1: (task1event, task1bike, task1maa, arvokesken1, arvovaadittu1) = (kind, bike, track, progress, target); break;
            case 2: (task2event, task2bike, task2maa, arvokesken2, arvovaadittu2) = (kind, bike, track, progress, target); break;
            default: (task3event, task3bike, task3maa, arvokesken3, arvovaadittu3) = (kind, bike, track, progress, target); break;
        }
    }

    private static Sprite? BikePicture(int bike)
    {
        // The pictures belong to backendoma, so without "backendobject" the task's bike image is
        // set to null.
        var pictures = SceneObject.Find("backendobject")?.GetComponent<backendoma>()?.mopokuvat;
        return pictures is not null && bike >= 0 && bike < pictures.Length ? pictures[bike] : null;
    }

    /// <summary>
    /// An index outside the list gives the type's default: 0 for a track number, null for a name,
    /// which adds nothing when joined to a text.
    /// </summary>
    private static T At<T>(T[] list, int index) => index >= 0 && index < list.Length ? list[index] : default!;

    private static Transform? Window() => SceneObject.Find("taskwindow")?.Transform;

    private static sound1? Sound() => SceneObject.Find("sound1")?.GetComponent<sound1>();

    private static void SetText(string name, string value)
    {
        if (SceneObject.Find(name)?.GetComponent<Text>() is { } t)
        {
            t.Value = value;
        }
    }
}
