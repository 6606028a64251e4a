namespace Duskwold.Engine.UI.Events;

/// <summary>The object stopped being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
