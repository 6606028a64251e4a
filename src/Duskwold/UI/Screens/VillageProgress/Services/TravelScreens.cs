using Duskwold.Engine.Injection;
using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>
/// What a journey does to the screens: the main menu and every menu go, and the black overlay fades over the
/// screen before the world changes and away once the destination is in place.
/// </summary>
public sealed class TravelScreens : ITravelScreens
{
    public const float TransitionSeconds = 0.4f;

    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void HideMainMenu() => _uiSystem.HideMainMenu();

    public Task ShowTransitionAsync(CancellationToken token) =>
        _uiSystem.BlackOverlay is { } overlay ? overlay.AnimateSequence(overlay.CurrentAlpha, 1f, TransitionSeconds).AsTask(token) : Task.CompletedTask;

    public Task HideTransitionAsync(CancellationToken token) =>
        _uiSystem.BlackOverlay is { } overlay ? overlay.AnimateSequence(overlay.CurrentAlpha, 0f, TransitionSeconds).AsTask(token) : Task.CompletedTask;

    public void HideAllMenusInstantly() => _uiSystem.HideAllMenusInstantly();

    public void SwapUIContext(string context, bool show) => _uiSystem.SwapUIContext(context, show);
}
