/*
 * Asks for the player's name and stores it as "myname", the setting that the board chains check
 * before logging in. The menu is shown and hidden by moving it, and StoreName does the saving for
 * both save methods. Only savename goes on to a login.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

// The name menu: a suggested name, and saving the typed one. A blank name is refused: the menu stays open.
#pragma warning disable CS8981
public sealed partial class backendoma
#pragma warning restore CS8981
{
    public static readonly Vector3 NameMenuHidden = new(99990f, 9990f, 0f);

    public void opennamemenu()
    {
        var menu = Need("namemenu");
        if (menu is null)
        {
            return;
        }

        menu.Transform.LocalPosition = Vector3.Zero;
        var field = Need("InputFieldname")?.GetComponent<InputField>();
        if (field is not null)
        {
            field.Text = "Darore" + UploadRules.Text(Rng.Range(0, 999999));
        }
    }

    /// <summary>
    /// Continues with the wheelie chain whichever entry opened the menu.
    /// </summary>
    public void savename()
    {
        if (StoreName())
        {
            loginfabiinjalatausldeader();
        }
    }

    /// <summary>
    /// Ignores the result of StoreName, so a refused name just leaves the menu open.
    /// </summary>
    public void savename2()
    {
        SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
        StoreName();
    }

    private static bool StoreName()
    {
        var field = Need("InputFieldname")?.GetComponent<InputField>();
        if (field is null)
        {
            return false;
        }

        var name = field.Text;
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Info("backendoma: the name is empty; nothing saved");
            return false;
        }

        // Stored as typed, with surrounding spaces kept. A missing label further down does not
        // undo this, and the result is still true.
        Settings.SetString("myname", name);
        Hide(Need("namemenu"), NameMenuHidden);
        var label = Need("nametext")?.GetComponent<Text>();
        if (label is not null)
        {
            label.Value = Settings.GetString("myname");
        }

        return true;
    }
}
