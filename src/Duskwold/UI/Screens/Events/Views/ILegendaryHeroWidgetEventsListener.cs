namespace Duskwold.UI.Screens.Events.Views;

/// <summary>Hears the legendary hero card's info button.</summary>
public interface ILegendaryHeroWidgetEventsListener
{
    void OnHeroInfoButtonClicked(string heroId);
}
