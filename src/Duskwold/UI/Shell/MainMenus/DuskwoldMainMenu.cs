using Duskwold.Engine.Injection;
using Duskwold.Server.Save;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.MainMenus;

/// <summary>
/// The bare screen of a UI context: no content of its own, the world shows through it. Around it the UI system shows
/// the context's header and footer. Each time it regains focus (the last menu above it closed) the game is saved and
/// the screen's own widgets show, unless a navigation or a cinematic is still under way or a menu is still on top;
/// they hide as soon as another menu takes the focus.
/// </summary>
public abstract class DuskwoldMainMenu : DuskwoldMenu
{
    /// <summary>Where every context's main menu draws: under the header, the footer and any menu opened on it.</summary>
    public const int MainMenuOrder = 99;

    [Inject(Optional = true)] private INavigationUIService? _navigation = null;
    [Inject(Optional = true)] private ISaveService? _saveService = null;
    [Inject(Optional = true)] private IMainMenuOffers? _offers = null;

    /// <summary>The header's own row shows the city's currencies and gems, so the shared bar stays empty here.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [];

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        if (_navigation is { IsNavigating: true } || _offers is { IsCinematicPlaying: true } || _uiSystem?.TopmostMenu != null)
        {
            return;
        }

        _saveService?.Save();
        ShowWidgetsInternal();
    }

    protected internal override void LoseFocusInternal()
    {
        base.LoseFocusInternal();
        HideWidgetsInternal();
    }

    /// <summary>The widgets a context's bare screen carries of its own; none here.</summary>
    protected virtual void ShowWidgetsInternal()
    {
    }

    protected virtual void HideWidgetsInternal()
    {
    }
}
