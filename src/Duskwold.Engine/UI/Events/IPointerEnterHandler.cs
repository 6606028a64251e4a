namespace Duskwold.Engine.UI.Events;

/// <summary>The pointer moved onto the object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
