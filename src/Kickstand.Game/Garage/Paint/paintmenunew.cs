using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The booth's tool and area buttons on "paintmenu": an area shows its piece of the paint spot, a tool sets the spray
/// brush or the whole-surface fill up.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class paintmenunew : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The area buttons in the order of the paint spot's children.</summary>
    public static readonly string[] AreaButtons =
        ["selectback", "selectchassispaint", "selectvanne1paint", "selectbodypaint", "selectlokari", "selectvanne2paint", "selecttapit", "selectratas"];

    public static readonly string[] SizeButtons = ["selectspraysize1", "selectspraysize2", "selectspraysize3"];

    public static readonly Vector3 PainterPlace = new(-0.3f, -3.4f, 42.36f);

    public void istakaosa() => Area(0);

    public void ischassis() => Area(1);

    public void isrim() => Area(2);

    public void istanki() => Area(3);

    public void islokari() => Area(4);

    public void isrim2() => Area(5);

    public void istapit() => Area(6);

    public void isratas() => Area(7);

    /// <summary>Picks the tool: 0 fine spray, 1 wide spray, any other value the whole surface.</summary>
    public void ispraysize(int sizee)
    {
        var booth = GarageFind.Object("maalaamo")?.Transform;
        if (booth is null || booth.ChildCount < 3)
        {
            return;
        }

        booth.GetChild(0).SceneObject.SetActive(true);
        var paint = Settings.GetInt(Keys.Join("sprayvalue", Settings.GetInt("selectedcan")));
        if (sizee is 0 or 1)
        {
            var brush = GarageFind.Component<SphereBrush>("Particles (Optimized)");
            if (brush is not null)
            {
                brush.Opacity = sizee == 0 ? 1f : 0.1f;
                brush.Radius = sizee == 0 ? 0.01f : 0.08f;
            }

            Highlight(SizeButtons, sizee);
            booth.GetChild(2).SceneObject.SetActive(false);
            Settings.SetInt("tarroittaa", 0);
            if (paint <= 0)
            {
                booth.GetChild(0).SceneObject.SetActive(false);
            }
        }
        else
        {
            Settings.SetInt("tarroittaa", 2);
            Highlight(SizeButtons, 2);
            booth.GetChild(0).SceneObject.SetActive(false);
            if (paint > 0)
            {
                booth.GetChild(2).SceneObject.SetActive(true);
            }
        }

        PanelOff();
    }

    /// <summary>Opens the tool and area panel.</summary>
    public void removepaintnow() => SetPanel(true);

    // Models 4 and 20 have no pegs and no sprocket: those two areas change nothing there.
    private void Area(int area)
    {
        var model = Settings.GetInt("mopo");
        var short6 = model is 4 or 20;
        if (short6 && area >= 6)
        {
            return;
        }

        Highlight(AreaButtons, area);
        var spot = GarageFind.Object("maalauspaikka")?.Transform;
        if (spot is not null)
        {
            var last = short6 ? 6 : 8;
            for (var i = 0; i < last && i < spot.ChildCount; i++)
            {
                spot.GetChild(i).SceneObject.SetActive(false);
            }

            if (area < spot.ChildCount)
            {
                spot.GetChild(area).SceneObject.SetActive(true);
            }
        }

        if (SceneObject.Find("mopo1") is { } bike)
        {
            SceneObject.Destroy(bike);
        }

        PanelOff();
        if (GarageFind.Object("SimplePlayerCharacter") is { } painter)
        {
            painter.Transform.LocalPosition = PainterPlace;
        }
    }

    private static void Highlight(string[] buttons, int chosen)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (GarageFind.Component<Image>(buttons[i]) is { } image)
            {
                image.Color = i == chosen ? GarageColours.Cyan : GarageColours.Grey;
            }
        }
    }

    private void PanelOff() => SetPanel(false);

    private void SetPanel(bool on)
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(on);
        }
    }
}
