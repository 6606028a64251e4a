namespace Duskwold.Engine.UI.Events;

/// <summary>A press that may become a drag; a handler may switch the drag threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
