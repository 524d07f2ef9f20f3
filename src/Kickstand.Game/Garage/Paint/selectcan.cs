/*
 * Links each can's stored paint and colour to the booth's tools. Start reads both from Settings
 * into the button's fields and paints the swatch and slider; selectcannow later passes them to the
 * brushes and to PaintPointerManager. That pointer then lowers its own copy while spraying and
 * writes it back under the same "sprayvalue" key, so the stored value, not candurability, is the
 * current one. The colour is read only in Start.
 */
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A spray can button "spraycanselect1".."4": at creation it shows its stored colour and paint left; choosing it makes
/// it the can in use of the booth's pointer.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class selectcan : Behaviour
#pragma warning restore CS8981
{
    public int cannumber;
    public int candurability;
    public float mycolor1;
    public float mycolor2;
    public float mycolor3;
    public Color mycolor = new(0f, 0f, 0f, 1f);

    public static string ButtonName(int can) => Keys.Join("spraycanselect", can + 1);

    /// <summary>
    /// Zero-based, unlike the object names: can 0 has the key "sprayvalue0" but the button
    /// "spraycanselect1". PaintPointerManager writes these same keys.
    /// </summary>
    public static string ValueKey(int can) => Keys.Join("sprayvalue", can);

    public static string ColourKey(int can, int channel) => Keys.Join("spraycolor", can, channel);

    protected override void Start()
    {
        candurability = Settings.GetInt(ValueKey(cannumber));
        mycolor1 = Settings.GetFloat(ColourKey(cannumber, 1));
        mycolor2 = Settings.GetFloat(ColourKey(cannumber, 2));
        mycolor3 = Settings.GetFloat(ColourKey(cannumber, 3));
        mycolor = new Color(mycolor1, mycolor2, mycolor3, 1f);
        if (GarageFind.Component<Image>(Keys.Join("spraycolor", cannumber + 1)) is { } swatch)
        {
            swatch.Color = mycolor;
        }

        if (GarageFind.Component<Slider>(Keys.Join("sprayslider", cannumber + 1)) is { } slider)
        {
            slider.Value = candurability;
        }

        // Only can 0 colours the gun at creation, so the brush has a colour before a can is
        // chosen. The gun is active just while Colour looks its particles up by name; the fill is
        // left out because its tool is not activated here.
        if (cannumber == 0 && Booth() is { ChildCount: >= 1 } booth)
        {
            var gun = booth.GetChild(0).SceneObject;
            gun.SetActive(true);
            Colour(mycolor, fill: false);
            gun.SetActive(false);
        }
    }

    /// <summary>Rereads the paint left.</summary>
    public void updatenow() => candurability = Settings.GetInt(ValueKey(cannumber));

    /// <summary>Makes this can the one in use.</summary>
    public void selectcannow()
    {
        // The value ispraysize stores for its two spray sizes, so choosing a can also leaves
        // whole-surface mode.
        Settings.SetInt("tarroittaa", 0);
        // Spraying may have lowered the stored paint since Start, so it is read again before the
        // pointer gets it.
        candurability = Settings.GetInt(ValueKey(cannumber));
        Settings.SetInt("selectedcan", cannumber);
        for (var i = 0; i < 4; i++)
        {
            if (GarageFind.Component<Image>(ButtonName(i)) is { } image)
            {
                image.Color = GarageColours.Grey;
            }
        }

        if (GetComponent<Image>() is { } own)
        {
            own.Color = GarageColours.Cyan;
        }

        var booth = Booth();
        if (booth is not { ChildCount: >= 3 })
        {
            return;
        }

        // Both tools must be active before Colour finds their brushes by name. The fill is hidden
        // again below while the gun stays shown; if the can holds less than 1, the pointer's next
        // physics step hides the gun.
        booth.GetChild(0).SceneObject.SetActive(true);
        booth.GetChild(2).SceneObject.SetActive(true);
        Colour(mycolor, fill: true);
        if (GarageFind.Component<PaintPointerManager>(PaintPointerManager.ObjectName) is { } pointer)
        {
            pointer.cannumber = cannumber;
            pointer.maalimaara = candurability;
        }

        booth.GetChild(2).SceneObject.SetActive(false);
        for (var i = 0; i < paintmenunew.SizeButtons.Length; i++)
        {
            if (GarageFind.Component<Image>(paintmenunew.SizeButtons[i]) is { } image)
            {
                image.Color = i == 1 ? GarageColours.Cyan : GarageColours.Grey;
            }
        }
    }

    public void loadcan()
    {
    }

    public void updatecan()
    {
    }

    /// <summary>Gives the colour to the spray particles and the sphere brush, and to the whole-surface fill.</summary>
    internal static void Colour(Color c, bool fill)
    {
        if (GarageFind.Object("Particles (Optimized)") is { } particles)
        {
            if (particles.GetComponent<ParticleEmitter>() is { } emitter)
            {
                emitter.StartColor = c;
            }

            if (particles.GetComponent<SphereBrush>() is { } brush)
            {
                brush.Color = c;
            }
        }

        if (fill && GarageFind.Component<FillBrush>("Paintkokonaan") is { } painter)
        {
            painter.Color = c;
            // Drops any texture set on the fill earlier, leaving the plain colour.
            painter.Texture = null;
        }
    }

    private static Transform? Booth() => GarageFind.Object("maalaamo")?.Transform;
}
