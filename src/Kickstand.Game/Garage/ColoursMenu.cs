using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The Colours panel: preset colours for any shown model and, while the career bike is shown, its paint page. The
/// panel covers the garage while open; the career page is off while hidden, so its area buttons are found only then.
/// </summary>
public sealed class ColoursMenu : Behaviour
{
    public const string ObjectName = "colourspanel";
    public static readonly Vector3 Hidden = new(9990f, 150f, 0f);

    public const int Preset = 0;
    public const int Career = 1;

    public Transform? presetpage;
    public Transform? careerpage;
    public SceneObject? careertab;
    public List<paintcontentparent> rows = [];

    private Vector3 presetHome;
    private bool saved;

    public bool IsOpen => Transform.LocalPosition.X < 5000f;

    public void Open()
    {
        Transform.LocalPosition = Vector3.Zero;
        saved = false;
        GarageFind.Component<savepaint>("savepaintbutton")?.loadmopo();
        foreach (var row in rows)
        {
            row.vaihtaa();
        }

        careertab?.SetActive(CareerShown());
        Page(Preset);
        SceneObject.Find("sound1")?.GetComponent<sound1>()?.soitabuttonpush();
    }

    public void Page(int page)
    {
        if (presetpage is not null)
        {
            if (presetHome == default)
            {
                presetHome = presetpage.LocalPosition;
            }

            presetpage.LocalPosition = page == Preset ? presetHome : presetHome + new Vector3(0f, 20000f, 0f);
        }

        careerpage?.SceneObject.SetActive(page == Career && CareerShown());
        if (page == Career && CareerShown())
        {
            GarageFind.Component<sliderpaintchange>("savepaintbutton")?.isbody();
        }
    }

    /// <summary>Closing without a save drops the pending colours and rebuilds the bike in its stored look.</summary>
    public void Close()
    {
        Transform.LocalPosition = Hidden;
        careerpage?.SceneObject.SetActive(false);
        if (!saved)
        {
            GarageFind.Component<savepaint>("savepaintbutton")?.clear();
        }

        SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.loadmymoped();
    }

    /// <summary>The career page's save: on success the panel closes and the bike keeps its new paint.</summary>
    public void SaveCareer()
    {
        var painter = GarageFind.Component<sliderpaintchange>("savepaintbutton");
        if (painter is null)
        {
            return;
        }

        var enough = Settings.GetInt(Keys.Coins) >= painter.price;
        painter.savecolor();
        if (enough)
        {
            saved = true;
            Close();
        }
    }

    protected override void Update()
    {
        // A model switched under the open panel: its own stored colours become the pending ones.
        if (IsOpen && SceneObject.Find("savepaintbutton")?.GetComponent<savepaint>() is { } save
            && SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>() is { } garage && garage.mopo != save.mopo)
        {
            save.loadmopo();
        }
    }

    private static bool CareerShown()
    {
        var career = Settings.GetInt(CareerRecord.Model);
        return career > 0 && SceneObject.Find(rendercamera.ObjectName)?.GetComponent<rendercamera>()?.mopo == career;
    }
}
