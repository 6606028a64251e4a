/*
 * Gives the map fixed answers for a region with no village data behind it. The flags are all
 * false, the name is the shared unknown-city text, and the description is the text its maker has
 * already localized, so it needs no services.
 */
using Duskwold.UI.Screens.VillageProgress.Domain;
using System.Globalization;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>A region beyond the configured villages: nameless, coming soon, with four unknown unlocks.</summary>
public sealed class PrestigeFakeVillageUIModel(string cityId, string comingSoonLocalized) : IPrestigeVillageUIModel
{
    public const string ComingSoonKey = "MAP_REGION_COMING_SOON";
    public const string FakeUnlockIdFormat = "FAKE_{0:00}";
    public const string FakeUnlockIcon = "icon_interrogant";
    public const int FakeUnlocksCount = 4;

    public string CityID => cityId;

    public bool IsNext => false;

    public bool IsNextAvailable => false;

    public bool IsCompleted => false;

    public string CityNameLocalized => CityUIService.UnknownCity;

    public string DescLocalized => comingSoonLocalized;

    /// <summary>
    /// Built once per model, with ids FAKE_00 to FAKE_03 whatever the player's culture.
    /// </summary>
    public IReadOnlyList<IRegionUnlockUIModel> RegionUnlocks { get; } = Enumerable.Range(0, FakeUnlocksCount)
        .Select(i => (IRegionUnlockUIModel)new RegionUnlockUIModel(string.Format(CultureInfo.InvariantCulture, FakeUnlockIdFormat, i), FakeUnlockIcon)).ToList();
}
