using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>A footer button that takes the player between the village, the weekly event's city and the castle, by
/// where the player is now.</summary>
public abstract class PlaceButtonWidget : NavigationButtonWidget
{
    [Inject] private ICityUIService? _city = null;
    [Inject(Optional = true)] private IRotatingEventEntrance? _events = null;
    [Inject] private ICastleUIService? _castle = null;

    protected bool IsInEventCity => _city is { IsCurrentCityEvent: true };

    protected bool IsInCastle => _castle is { IsCastlePhase: true };

    protected IRotatingEventEntrance? Events => _events;

    protected void ExitCastle() => _castle?.ExitCastle();
}
