namespace Duskwold.Engine.UI.Events;

/// <summary>A press and release on the same object without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
