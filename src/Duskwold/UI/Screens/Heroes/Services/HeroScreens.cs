/*
 * Turns roster events into calls on open menus: each handler hands its id to the UI system, which
 * runs the same-named method on the IHeroRefreshMenu listeners. IsShowingHero goes the other way
 * and asks the UI system what is on screen.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Framework.Game;

using Duskwold.UI.Screens.Heroes.Views;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>Passes the roster's events to every open menu that shows heroes.</summary>
public sealed class HeroScreens : IHeroScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void OnHeroUnlocked(string heroId) => _uiSystem.PropagateToListeners<IHeroRefreshMenu>(m => m.OnHeroUnlocked(heroId));

    public void OnHeroLeveledUp(string heroId) => _uiSystem.PropagateToListeners<IHeroRefreshMenu>(m => m.OnHeroLeveledUp(heroId));

    public void OnHeroTierUp(string heroId) => _uiSystem.PropagateToListeners<IHeroRefreshMenu>(m => m.OnHeroTierUp(heroId));

    public void OnHeroRestChanged(string heroId) => _uiSystem.PropagateToListeners<IHeroRefreshMenu>(m => m.OnHeroRestChanged(heroId));

    public void OnHeroSkillLeveledUp(string skillId) => _uiSystem.PropagateToListeners<IHeroRefreshMenu>(m => m.OnHeroSkillLeveledUp(skillId));

    /// <summary>
    /// The menu must be open before its controller's hero is compared; a missing controller gives
    /// null, which matches no real id.
    /// </summary>
    public bool IsShowingHero(string heroId) =>
        _uiSystem.IsMenuOpened(HeroPopup.Id) && _uiSystem.GetMenuController<HeroPopupController>()?.HeroId == heroId;
}
