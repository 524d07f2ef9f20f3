/*
 * Sets up a new player in the garage and holds helpers that make scene objects from templates.
 * newplayergarage writes the first settings, shows one message box at once and leaves a second to
 * newplayer33. The rider swap and the explosions create their object at the canvas pose through
 * CreateAtCanvas and then move it to its target. Targets are looked up by scene name on each call,
 * so renaming a scene object breaks these methods.
 */
using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class bikespawn
#pragma warning restore CS8981
{
    public const string WelcomeText = "Hello new player.\nGo to bike shop first.";
    public const string GraphicsHighText = "Powerful phones\nCan use High\nGraphic setting";
    public const string GraphicsLowText = "If you feel laggy\nTry to lower\nGraphic setting";

    /// <summary>
    /// First run in the garage: a display name "Driver" + a random number, two welcome boxes and the first values.
    /// The name is only shown; signing in to the backend uses its own secret.
    /// </summary>
    public void newplayergarage()
    {
        var name = "Driver" + Rng.Range(0, 9999999).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The same name goes to two texts, the input field and the save, so all of them agree from
        // the first run.
        SetText("nametext", name);
        SetText("inputfieldtextt", name);
        var field = SceneObject.Find("InputFieldname")?.GetComponent<InputField>();
        if (field is not null)
        {
            field.Text = name;
        }
        else
        {
            Log.Warning("bikespawn: no input field \"InputFieldname\"");
        }

        Settings.SetString("myname", name);
        var box = MessageBox(WelcomeText);
        if (box?.GetComponent<timerr>() is { } countdown)
        {
            // Only this first box gets its timerrr set; the one from newplayer33 keeps the
            // template's value.
            countdown.timerrr = 300f;
        }

        // The routine waits on its own, so the settings below are written without waiting for the
        // second box.
        StartRoutine(newplayer33());
        Settings.SetFloat("reaction", 6f);
        Settings.SetFloat("besttime8", 666f);
        Settings.SetFloat("besttime4", 666f);
        Settings.SetFloat("besttime1", 666f);
        Settings.SetInt("difficult", 0);
    }

    public IEnumerator newplayer22()
    {
        yield return Wait.Seconds(6f);
        MessageBox(GraphicsLowText);
    }

    public IEnumerator newplayer33()
    {
        yield return Wait.Seconds(6f);
        MessageBox(GraphicsHighText);
    }

    public void newplayer()
    {
    }

    /// <summary>Wipes the whole save and returns to the garage. Only the test tools bind it.</summary>
    public void resetcareer()
    {
        // Wiped before the load, so objects that start in scene 0 read the cleared settings.
        Settings.DeleteAll();
        Scenes.Load(0);
    }

    /// <summary>Swaps the rider "Player" for its rigid-body copy.</summary>
    public void createrigid()
    {
        var player = SceneObject.Find("Player");
        var copy = CreateAtCanvas(playerrigid);
        if (copy is null || player is null)
        {
            return;
        }

        // Position and angles are taken while the player is still under its parent, since the next
        // steps detach it and move it far away.
        copy.Transform.Position = player.Transform.Position;
        copy.Transform.LocalEulerAngles = player.Transform.LocalEulerAngles;
        player.Transform.SetParent(null);
        player.Transform.Position = new Vector3(9990f, 99990f, 99990f);
        // The old rider is not destroyed, so it gives up its name first; a later look-up of
        // "Player" then finds the copy.
        player.Name = "Player69";
        copy.Name = "Player";
    }

    public void createexplosion()
    {
        var bike = SceneObject.Find("mopo");
        var bang = CreateAtCanvas(explosion);
        if (bang is null || bike is null)
        {
            return;
        }

        bang.Transform.Position = bike.Transform.Position;
        bang.Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void createenemyexplosion()
    {
        var place = SceneObject.Find("enemyplacee");
        var bang = CreateAtCanvas(explosion);
        if (bang is null || place is null)
        {
            return;
        }

        bang.Transform.Position = place.Transform.Position;
        bang.Transform.LocalEulerAngles = Vector3.Zero;
        var enemy = SceneObject.Find("enemy");
        if (enemy is not null)
        {
            // Attached only after it is placed, and with its world pose kept, so it stays on the
            // spot and then moves with the enemy.
            bang.Transform.SetParent(enemy.Transform, keepWorld: true);
        }
    }

    /// <summary>
    /// Returns the box so the caller can adjust it, or null when none was made. Without a canvas
    /// the box comes back before its text is set.
    /// </summary>
    private SceneObject? MessageBox(string value)
    {
        var canvas = SceneObject.Find("Canvas")?.Transform;
        var box = CreateAtCanvas(coinprefab2);
        if (box is null || canvas is null)
        {
            return box;
        }

        box.Transform.SetParent(canvas, keepWorld: false);
        // Set after the parent, so zero means the canvas origin.
        box.Transform.LocalPosition = Vector3.Zero;
        if (box.Transform.ChildCount > 0 && box.Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }

        return box;
    }

    /// <summary>
    /// The pop-ups use this too. The canvas gives only the starting pose, with the world origin as
    /// fallback; parenting is left to the caller.
    /// </summary>
    private static SceneObject? CreateAtCanvas(string template)
    {
        var canvas = SceneObject.Find("Canvas")?.Transform;
        return Templates.Instantiate(template, canvas?.Position ?? Vector3.Zero, canvas?.Rotation ?? Quaternion.Identity);
    }

    private static void SetText(string objectName, string value)
    {
        var text = SceneObject.Find(objectName)?.GetComponent<Text>();
        if (text is null)
        {
            Log.Warning($"bikespawn: no text \"{objectName}\"");
            return;
        }

        text.Value = value;
    }
}
