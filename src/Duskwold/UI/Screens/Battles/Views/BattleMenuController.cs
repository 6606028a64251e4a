using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// Fills the battle menu with a fresh deploy model on each show and each reset, and turns its presses into the
/// battle's actions; a hero goes to the field only once the heroes' service has freed it.
/// </summary>
public sealed class BattleMenuController(BattleMenu menu) : DuskwoldMenuController<BattleMenu>(menu), IBattleMenuEventsListener
{
    [Inject] private IHeroesUIService _heroesUIService = null!;
    [Inject] private IBattlesUIService _battlesUIService = null!;
    [Inject] private IBattleUIModelsService _battleModelsService = null!;
    [Inject] private IBattleUnitPopup _unitPopup = null!;
    [Inject] private IUICameraService _camera = null!;

    /// <summary>How long the camera takes from the deploy's framing to the fight's.</summary>
    public const float GlideSeconds = 0.25f;

    public BattleMenu Menu => menu;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.SetListener(this);
    }

    protected override void PreShowInternal() => menu.SetData(_battleModelsService.GetBattleArmyDeployerUIModel());

    protected override void PostShowInternal()
    {
        menu.ShowMainTab();
        FrameField(0f);
    }

    /// <summary>Redraws the cards, while the menu shows (a unit joined or left a side during the preparation).</summary>
    public void Refresh()
    {
        if (menu.IsVisible) menu.Refresh();
    }

    /// <summary>A new deploy model (the field was set up again, or the army changed) in the preparation layout.</summary>
    public void RefreshUnits()
    {
        menu.SetData(_battleModelsService.GetBattleArmyDeployerUIModel());
        menu.ShowMainTab();
        FrameField(0f);
    }

    public void RefreshStartBattleButton() => menu.RefreshStartBattleButton();

    /// <summary>
    /// The fight's layout: the deploy panel goes, and the camera, which framed the field over that panel, glides to
    /// frame it in the screen under the timer, where it fills the width.
    /// </summary>
    public void OnVisualBattleStarted()
    {
        menu.RefreshElementsVisibility();
        if (_battlesUIService.HasBattleStarted) FrameField(GlideSeconds);
    }

    /// <summary>The field as large as it fits in the part of the screen the menu leaves free, and in its middle.</summary>
    private void FrameField(float seconds)
    {
        if (_battlesUIService.FieldArea is { } area) _camera.FrameWorldArea(area, menu.FreeBand(), seconds);
    }

    public void ShowLazarusFx()
    {
        if (menu.IsVisible) menu.ShowLazarusFx();
    }

    public void OnAutomaticDeployButtonClicked()
    {
        _battlesUIService.SpawnUnitsAutomaticallyInBattle();
        RefreshStartBattleButton();
    }

    public void OnStartBattleButtonClicked()
    {
        _battlesUIService.StartBattle();
        _uiSystem.UpdateFooter();
    }

    public void OnBackButtonClicked()
    {
        if (!_battlesUIService.IsExitingBattle) _battlesUIService.ExitBattle();
    }

    public void OnUnitDeployedButtonClicked(string id, bool isHero)
    {
        if (!isHero)
        {
            _battlesUIService.DeployTroop(id);
            RefreshStartBattleButton();
            return;
        }
        if (!_battlesUIService.CanDeployMoreHeroes)
        {
            menu.ShowMaxHeroesDeployedWarning();
            return;
        }
        // a resting hero's rest may be skipped for gems: when they are short, the shop is offered
        _heroesUIService.TrySelectHero(id, () =>
        {
            _battlesUIService.DeployHero(id);
            RefreshStartBattleButton();
        }, allowShopNavigation: true);
    }

    public void OnUnitRemovedButtonClicked(string id, bool isHero)
    {
        if (isHero) _battlesUIService.RemoveHeroFromBattle(id);
        RefreshStartBattleButton();
    }

    public void OnUnitInfoButtonClicked(string unitId) => _unitPopup.ShowBattleUnitPopup(unitId, true);

    public void OnHeroInfoButtonClicked(string heroId) => _unitPopup.ShowBattleUnitPopup("HERO_" + heroId, true);
}
