using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>
/// A HUD button that leads somewhere through the navigation: a press while a navigation is under way or a menu comes
/// in does nothing (one that closes is waited out by the navigation). Refreshed, it takes a tap only while where it
/// leads is open to the player, and its face and picture are greyed while it is not.
/// </summary>
public abstract class NavigationButtonWidget : BaseWidget
{
    public DuskwoldButtonBase? Button { get; set; }

    [Inject] private NavigationUIService? _navigation = null;
    [Inject] private DuskwoldUISystem? _uiSystem = null;

    protected DuskwoldUISystem? UISystem => _uiSystem;

    /// <summary>Whether where the button leads is open now.</summary>
    protected abstract bool IsAvailable(NavigationUIService navigation);

    protected abstract void Open(NavigationUIService navigation);

    public void Refresh()
    {
        if (Button == null || _navigation == null)
        {
            return;
        }

        var available = IsAvailable(_navigation);
        Button.Interactable = available;
        foreach (var image in Button.SceneObject.FindChild("Face")?.GetComponentsInChildren<Image>(includeInactive: true) ?? [])
        {
            image.Desaturation = available ? 0f : 1f;
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (_navigation is { IsNavigating: false } navigation && _uiSystem is not { IsShowingMenu: true })
        {
            Open(navigation);
        }
    }
}
