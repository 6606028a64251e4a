/*
 * Shows one village of the chain on the map. The name and unlocks are handed in ready-made, while
 * the flags, and the description that depends on them, ask the prestige system on every read, so a
 * model held by the map follows progress without being rebuilt.
 */
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.Engine;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.UI.Shell.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>A configured village of the chain: its flags read the prestige villages each time, its region unlocks are
/// fixed when it is made.</summary>
public sealed class PrestigeVillageUIModel(string cityId, string cityNameLocalized, IReadOnlyList<IRegionUnlockUIModel> regionUnlocks,
    PrestigeSystem prestige, Texts? texts, Log log) : IPrestigeVillageUIModel
{
    public const string AvailableKey = "MAP_REGION_AVAILABLE";
    public const string UnavailableKey = "MAP_REGION_UNAVAILABLE";
    public const string LockedKey = "MAP_REGION_LOCKED";

    public string CityID => cityId;

    public bool IsNext => prestige.IsNext(cityId);

    public bool IsNextAvailable => prestige.IsNextAvailable(cityId);

    public bool IsCompleted => prestige.IsCompleted(cityId);

    public bool IsCurrent => prestige.IsCurrent(cityId);

    public string CityNameLocalized => cityNameLocalized;

    public string DescLocalized
    {
        get
        {
            // Must come before the key is chosen: the current village has no description, so
            // asking for one logs a warning and gives an empty text.
            if (IsCurrent)
            {
                log.Warning("we aren't supposed to ask for the description for the current city");
                return "";
            }
            // Availability matters only for the next village: next but not yet available gives
            // MAP_REGION_UNAVAILABLE, while a village that is not next gives MAP_REGION_LOCKED.
            var key = IsNext ? IsNextAvailable ? AvailableKey : UnavailableKey : LockedKey;
            return texts?.Get(key, CityUIService.Sheet) ?? key;
        }
    }

    public IReadOnlyList<IRegionUnlockUIModel> RegionUnlocks => regionUnlocks;
}
