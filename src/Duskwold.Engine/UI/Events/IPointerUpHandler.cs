namespace Duskwold.Engine.UI.Events;

/// <summary>The pointer that went down on the object went up (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
