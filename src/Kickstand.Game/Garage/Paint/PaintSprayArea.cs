using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The booth's spray area, the middle band of the screen: pressing starts the gun, lifting ends it.</summary>
public sealed class PaintSprayArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public PaintPointerManager? pointer;

    public void OnPointerDown(PointerEventData eventData) => pointer?.maalaanyt();

    public void OnPointerUp(PointerEventData eventData) => pointer?.eimaalaanyt();
}
