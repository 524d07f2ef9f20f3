namespace Kickstand.Engine;

/// <summary>Receives OnPointerEnter when the pointer came over the object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
