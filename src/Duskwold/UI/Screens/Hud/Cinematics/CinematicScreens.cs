using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Hud.Cinematics;

/// <summary>A cinematic is watched on a bare world: the main menu goes, with the header and footer, and the bar of
/// currencies is emptied; the main menu comes back when it ends.</summary>
public sealed class CinematicScreens : ICinematicScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ClearForCinematic()
    {
        _uiSystem.HideMainMenu();
        _uiSystem.RelevantCurrenciesWidget.SetData([], false);
    }

    public void RestoreAfterCinematic() => _uiSystem.ShowMainMenu();
}
