namespace Kickstand.Engine;

/// <summary>Receives OnPointerUp when the pointer that went down on the object came up, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
