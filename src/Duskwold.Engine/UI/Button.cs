using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>Raises <see cref="OnClick"/> for a press and release on it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        eventData.Use();
        OnClick.Invoke();
    }
}
