namespace Duskwold.UI.Screens.VillageProgress.Domain;

/// <summary>The prestige map and its village details, as the village progress opens them.</summary>
public interface IPrestigeMenus
{
    /// <summary>Shows the prestige map menu; ends true once its opening animation has finished, false when it did not open.</summary>
    Task<bool> ShowMapMenu();

    /// <summary>Opens the details of a village (a city id) or of a region id.</summary>
    void ShowInfoMenu(string cityOrRegionId);
}
