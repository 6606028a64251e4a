using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Navigation;

/// <summary>The footer's castle button: into the castle, once it is unlocked and while the player is outside it.</summary>
public sealed class CastleButtonWidget : NavigationButtonWidget
{
    [Inject] private IGameplayFeaturesUIService? _features = null;
    [Inject] private ICastleUIService? _castle = null;

    protected override bool IsAvailable(NavigationUIService navigation) =>
        _features is { IsCastleUnlocked: true } && _castle is not { IsCastlePhase: true };

    protected override void Open(NavigationUIService navigation) => navigation.NavigateToCastle();
}
