using Duskwold.Engine.Input;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>F2 opens the widget gallery over whatever is shown (a developer's key; Escape or its close button closes it). It sits on the UI root.</summary>
public sealed class WidgetGalleryHotkey : SceneComponent
{
    public const Key OpenKey = Key.F2;

    protected override void Update()
    {
        if (SceneObject.Engine is { } engine && engine.Input.WentDown(OpenKey)
            && GetComponent<DuskwoldUISystem>()?.GetMenuController<WidgetGalleryMenuController>() is { View.IsVisible: false } gallery)
        {
            gallery.ShowMenu();
        }
    }
}
