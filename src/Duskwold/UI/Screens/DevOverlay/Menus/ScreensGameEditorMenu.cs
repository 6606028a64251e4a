using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Hud.Shortcuts;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Screens": the game scene's screen shortcuts as buttons, a menu opened directly without playing up to it, and the
/// in-app id of the carousel offer the shop's focus button (and F10) goes to.
/// </summary>
public sealed class ScreensGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Screens";
    public const string OfferFieldLabel = "Carousel offer";
    public const string ButtonPrefix = "Screens";
    public const string FocusButtonName = ButtonPrefix + "FocusOnCarouselItem";

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor)
    {
    }

    public void Disable()
    {
    }

    public void Draw(GameEditorPane pane)
    {
        if (GameEditorScene.Resolve<DuskwoldUISystem>(container)?.SceneObject.GetComponent<UIShortcuts>() is not { } shortcuts)
        {
            pane.Label("No game scene", "ScreensNoScene");
            return;
        }
        foreach (var shortcut in UIShortcuts.MenuKeys)
            pane.Button(shortcut.Title, () => shortcut.Command(shortcuts), ButtonPrefix + shortcut.Controller);
        pane.Separator();
        pane.TextField(OfferFieldLabel, shortcuts.CarouselOfferToFocusId, text => shortcuts.CarouselOfferToFocusId = text.Trim());
        pane.Button("Focus the offer in the shop", shortcuts.FocusOnCarouselItem, FocusButtonName);
    }
}
