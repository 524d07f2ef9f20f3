using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The career bike's painter on "savepaintbutton": the paint list, the four stored area paints and the model the
/// garage last asked it to repaint. Painting itself comes with the career colours.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed partial class sliderpaintchange : Behaviour
#pragma warning restore CS8981
{
    public int moponumero;
    public int partnumber;
    public int storedbody1;
    public int storedrim1;
    public int storedrim2;
    public int storedchassis;
    public Material?[] maalit = [];
    public int valittumaali;
    public int price;
    public int coins;
    public List<SceneObject> respawns = [];

    /// <summary>Paints the shown bike in the career colours "usedcolor1".."usedcolor4".</summary>
    public void loadmopedcolors() => LoadMopedColors();

    /// <summary>Paints the shown bike in the colours this component holds.</summary>
    public void loadvarikkocolors() => LoadVarikkoColors();

    partial void LoadMopedColors();

    partial void LoadVarikkoColors();
}
