namespace Kickstand.Engine;

/// <summary>Receives OnScroll when the mouse wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
