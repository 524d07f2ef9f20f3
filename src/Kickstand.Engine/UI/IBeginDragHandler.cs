namespace Kickstand.Engine;

/// <summary>Receives OnBeginDrag when a held pointer started to move the object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
