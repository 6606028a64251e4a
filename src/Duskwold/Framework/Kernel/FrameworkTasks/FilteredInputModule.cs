using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Framework.Kernel.FrameworkTasks;

/// <summary>
/// The input filter of the pointer input module: block every tap, or allow taps on one named object only; names in
/// <see cref="clickableWithoutCallbackObjects"/> may always be tapped. Locks do not nest.
/// </summary>
public sealed class FilteredInputModule : SceneComponent
{
    [Inject] private UiSystem _ui = null!;

    private ClickFilter Filter => _ui.EventSystem.Filter;

    public string clickableObject
    {
        get => Filter.ClickableObject;
        set => Filter.ClickableObject = value ?? string.Empty;
    }

    public ISet<string> clickableWithoutCallbackObjects => Filter.AlwaysClickable;

    public bool isFilterEnabled => Filter.IsFiltering;

    public void Lock() => Filter.Lock();

    public void Unlock() => Filter.Unlock();
}
