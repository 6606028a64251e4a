using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>The footer's way back to the player's own village: out of the event's city, else out of the castle.</summary>
public sealed class VillageButtonWidget : NavigationButtonWidget
{
    [Inject] private ICityUIService? _city = null;
    [Inject(Optional = true)] private IRotatingEventEntrance? _events = null;
    [Inject] private ICastleUIService? _castle = null;

    protected override bool IsAvailable(NavigationUIService navigation) =>
        _city is { IsCurrentCityEvent: true } || _castle is { IsCastlePhase: true };

    protected override void Open(NavigationUIService navigation)
    {
        if (_city is { IsCurrentCityEvent: true })
        {
            _events?.ExitEvent();
        }
        else if (_castle is { IsCastlePhase: true } castle)
        {
            castle.ExitCastle();
        }
        else
        {
            FrameworkLog.Error("#FooterButtonWidget_Village# Unsupported case");
        }
    }
}
