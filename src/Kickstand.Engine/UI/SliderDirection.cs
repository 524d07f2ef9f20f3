/*
 * Sets which axis a Slider uses and which way its value grows.
 */
namespace Kickstand.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
