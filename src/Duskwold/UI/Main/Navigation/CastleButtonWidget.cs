using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Main.Navigation;

/// <summary>The footer's castle button: into the castle, unless a navigation is under way or a menu comes in.</summary>
public sealed class CastleButtonWidget : BaseWidget
{
    public DuskwoldButtonBase? Button { get; set; }

    [Inject] private NavigationUIService? _navigation = null;
    [Inject] private DuskwoldUISystem? _uiSystem = null;

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (_navigation is { IsNavigating: false } navigation && _uiSystem is not { IsShowingMenu: true })
        {
            navigation.NavigateToCastle();
        }
    }
}
