namespace Kickstand.Engine;

/// <summary>Receives OnEndDrag when a dragging pointer came up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
