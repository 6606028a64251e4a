using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>The castle footer's way back: out of the castle to the village, while the player is inside it.</summary>
public sealed class VillageButtonWidget : NavigationButtonWidget
{
    [Inject] private ICastleUIService? _castle = null;

    protected override bool IsAvailable(NavigationUIService navigation) => _castle is { IsCastlePhase: true };

    protected override void Open(NavigationUIService navigation) => _castle?.ExitCastle();
}
