namespace Kickstand.Engine;

/// <summary>Receives OnPointerDown when a pointer went down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
