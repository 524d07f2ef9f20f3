namespace Kickstand.Engine;

/// <summary>Receives OnPointerExit when the pointer left the object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
