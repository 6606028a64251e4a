namespace Duskwold.UI.Screens.VillageProgress.Domain;

/// <summary>One village of the map's chain as its region shows it: where it stands, its name, what its region reads
/// and what unlocking it gives.</summary>
public interface IPrestigeVillageUIModel
{
    string CityID { get; }

    bool IsNext { get; }

    bool IsNextAvailable { get; }

    bool IsCompleted { get; }

    string CityNameLocalized { get; }

    /// <summary>Whether the region can be travelled to, is waiting for the current village, or is locked; the current
    /// village has none.</summary>
    string DescLocalized { get; }

    IReadOnlyList<IRegionUnlockUIModel> RegionUnlocks { get; }
}
