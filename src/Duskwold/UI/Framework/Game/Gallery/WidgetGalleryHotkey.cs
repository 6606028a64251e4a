using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Gallery;

/// <summary>F2 opens the widget gallery over whatever is shown (a developer's key; Escape or its close button closes it).</summary>
public sealed class WidgetGalleryHotkey : SceneComponent
{
    public const Key OpenKey = Key.F2;

    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private InputState _input = null!;

    protected override void Update()
    {
        if (_input.WentDown(OpenKey) && _uiSystem.GetMenuController<WidgetGalleryMenuController>() is { View.IsVisible: false } gallery)
        {
            gallery.ShowMenu();
        }
    }
}
