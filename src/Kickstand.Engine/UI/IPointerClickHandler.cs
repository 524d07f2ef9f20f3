namespace Kickstand.Engine;

/// <summary>Receives OnPointerClick when a pointer went down and came up on the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
