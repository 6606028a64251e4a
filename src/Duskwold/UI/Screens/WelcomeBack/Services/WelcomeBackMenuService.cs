using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.WelcomeBack.Services;

/// <summary>
/// The game's welcome-back port drawn by the UI: opens the "WELCOME" menu through the UI system. Should the menu not
/// be made (no UI root, no template; logged by the UI system) the absence is still closed, without the video, so the
/// start-up goes on and the production is credited.
/// </summary>
public sealed class WelcomeBackMenuService : IWelcomeBackMenu
{
    [Inject] private DuskwoldUISystem _ui = null!;

    public void ShowMenu(WelcomeUIModel model, Action<bool> onComplete)
    {
        if (_ui.GetMenuController<WelcomeBackMenuController>() is { } controller)
            controller.Show(model, onComplete);
        else
            onComplete(false);
    }

    public SceneObject? FlightStart(SceneObject? previous) =>
        _ui.ResourcesInScreenSlotsWidget?.GetRandomSlot(previous?.Transform)?.SceneObject;
}
