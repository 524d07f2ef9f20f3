namespace Kickstand.Engine;

/// <summary>Receives OnDrag when a dragging pointer moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
