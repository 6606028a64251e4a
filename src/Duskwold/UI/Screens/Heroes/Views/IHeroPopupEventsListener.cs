namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>What the hero popup's widgets ask of its controller.</summary>
public interface IHeroPopupEventsListener
{
    void OnLevelUpHeroButtonClicked(string heroId);

    void OnTierUpHeroButtonClicked(string heroId);

    void OnBattleInfoButtonPressed(string unitId);
}
