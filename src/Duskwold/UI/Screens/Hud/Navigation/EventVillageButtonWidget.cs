using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>The footer's way into the weekly event's city while an event runs: from the player's village, or from the
/// castle back to the event's city the player left for it.</summary>
public sealed class EventVillageButtonWidget : NavigationButtonWidget
{
    [Inject] private ICityUIService? _city = null;
    [Inject(Optional = true)] private IRotatingEventEntrance? _events = null;
    [Inject] private ICastleUIService? _castle = null;

    protected override bool IsAvailable(NavigationUIService navigation) =>
        _events is { HasActiveEvent: true } && (_castle is { IsCastlePhase: true } || _city is not { IsCurrentCityEvent: true });

    protected override void Open(NavigationUIService navigation)
    {
        if (_city is not { IsCurrentCityEvent: true })
        {
            _events?.EnterEvent();
        }
        else if (_castle is { IsCastlePhase: true } castle)
        {
            castle.ExitCastle();
        }
        else
        {
            FrameworkLog.Error("#FooterButtonWidget_EventVillage# Unsupported case");
        }
    }
}
