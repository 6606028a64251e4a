namespace Duskwold.Engine.UI.Events;

/// <summary>The primary pointer went down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
