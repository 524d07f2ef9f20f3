using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The eleven preset colours on "paintcolors", and the two fixed materials of model 6's body.</summary>
#pragma warning disable CS8981
public sealed class paintcolors : Behaviour
#pragma warning restore CS8981
{
    public Material? rimcolor1;
    public Material? rimcolor2;
    public Material? rimcolor3;
    public Material? rimcolor4;
    public Material? rimcolor5;
    public Material? rimcolor6;
    public Material? rimcolor7;
    public Material? rimcolor8;
    public Material? rimcolor9;
    public Material? rimcolor10;
    public Material? rimcolor11;
    public Material? reff;
    public Material? defaultmusta;

    /// <summary>Preset colour <paramref name="n"/> (1..11), else null.</summary>
    public Material? Colour(int n) => n switch
    {
        1 => rimcolor1,
        2 => rimcolor2,
        3 => rimcolor3,
        4 => rimcolor4,
        5 => rimcolor5,
        6 => rimcolor6,
        7 => rimcolor7,
        8 => rimcolor8,
        9 => rimcolor9,
        10 => rimcolor10,
        11 => rimcolor11,
        _ => null,
    };
}
