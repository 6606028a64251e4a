namespace Duskwold.Engine.UI.Events;

/// <summary>The drag ended (after the pointer-up).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
