namespace Duskwold.Engine.UI.Events;

/// <summary>The pointer stayed down, without dragging, for the long-press time.</summary>
public interface ILongPressHandler
{
    void OnLongPress(PointerEventData eventData);
}
