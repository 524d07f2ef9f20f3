using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The garage's language picker: the flag button "openlanguagemenu" opens the panel "languagemenu" of five flags; a
/// flag rewrites the fifteen garage texts, shows its flag on the button, stores "language" and closes the panel.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class languagemenu : Behaviour
#pragma warning restore CS8981
{
    public static readonly Vector3 Hidden = new(9990f, 9990f, 0f);

    public int languageis;

    /// <summary>The fifteen text objects, in the order of the text arrays.</summary>
    public SceneObject?[] itemstolocalize = [];

    public string[] language0 = [];

    public string[] language1 = [];

    public string[] language2 = [];

    public string[] language3 = [];

    public string[] language4 = [];

    /// <summary>The flags of languages 0..4.</summary>
    public Sprite?[] liput = [];

    /// <summary>A flag button: switches every text to language <paramref name="languu"/> (0..4) and closes the panel.</summary>
    public void setlanguage(int languu)
    {
        if (languu is < 0 or > 4)
        {
            Log.Warning($"{Name} (languagemenu): no language {languu}; the texts stay as they are");
            return;
        }

        if (SceneObject.Find("openlanguagemenu")?.GetComponent<Image>() is { } flag && languu < liput.Length)
        {
            flag.Sprite = liput[languu];
        }

        var texts = Texts(languu);
        for (var i = 0; i < LanguageTexts.Count; i++)
        {
            if (i < itemstolocalize.Length && i < texts.Length && itemstolocalize[i]?.GetComponent<Text>() is { } text)
            {
                text.Value = texts[i];
            }
        }

        Settings.SetInt(LanguageTexts.Key, languu);
        closemenu();
        if (languu == 0 && SceneObject.Find("buypainttext")?.GetComponent<Text>() is { } select)
        {
            select.Value = "Select";
        }
    }

    /// <summary>The flag button in the top bar: shows the panel.</summary>
    public void openmenu() => Move(Vector3.Zero);

    /// <summary>The panel's close button: hides the panel.</summary>
    public void closemenu() => Move(Hidden);

    protected override void Awake()
    {
        languageis = Settings.GetInt(LanguageTexts.Key);
        setlanguage(languageis);
    }

    private string[] Texts(int languu) => languu switch
    {
        1 => language1,
        2 => language2,
        3 => language3,
        4 => language4,
        _ => language0,
    };

    private void Move(Vector3 localPosition)
    {
        if (SceneObject.Find("languagemenu") is { } panel)
        {
            panel.Transform.LocalPosition = localPosition;
        }
        else
        {
            Log.Warning($"{Name} (languagemenu): no \"languagemenu\" panel in the scene");
        }
    }
}
