/*
 * Tags each GuiCommand, deciding how its Value is read.
 */
namespace Kickstand.Engine;

public enum GuiCommandKind
{
    Label,
    Box,
    Button,
    /// <summary>
    /// Value 0 puts the thumb at the left edge.
    /// </summary>
    Slider,
    VerticalSlider,
    Texture,
}
