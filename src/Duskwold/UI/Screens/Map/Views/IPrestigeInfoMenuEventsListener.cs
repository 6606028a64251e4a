namespace Duskwold.UI.Screens.Map.Views;

/// <summary>What a region's details ask of their controller.</summary>
public interface IPrestigeInfoMenuEventsListener
{
    void OnNextVillageButtonClicked();
}
