namespace Duskwold.Engine.UI.Events;

/// <summary>The pointer moved while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
