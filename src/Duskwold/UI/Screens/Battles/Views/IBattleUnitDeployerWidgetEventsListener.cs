namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>What the deploy panel's cards report; the battle menu's controller acts on it.</summary>
public interface IBattleUnitDeployerWidgetEventsListener
{
    void OnUnitDeployedButtonClicked(string id, bool isHero);

    void OnUnitRemovedButtonClicked(string id, bool isHero);

    void OnUnitInfoButtonClicked(string unitId);

    void OnHeroInfoButtonClicked(string heroId);
}

/// <summary>The battle menu's own buttons, beside the cards'.</summary>
public interface IBattleMenuEventsListener : IBattleUnitDeployerWidgetEventsListener
{
    void OnAutomaticDeployButtonClicked();

    void OnStartBattleButtonClicked();

    void OnBackButtonClicked();
}
