using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.UI.Screens.VillageProgress.Domain;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The village progress over the prestige villages of this build: their chapters and target quests come from
/// the cities' content, the claimed quests from whatever the prestige villages are given to count them.</summary>
public sealed class VillageProgressUIModelsService : IVillageProgressUIModelsService
{
    public const string RegionPrefix = "CITY_";

    [Inject] private PrestigeSystem _prestige = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IPrestigeMenus _menus = null!;
    [Inject] private Localization? _texts = null;

    public IVillageProgressUIModel GetUpgradeVillageUIModel() => new VillageProgressUIModel(_prestige, _texts);

    public bool TryGetNextVillageId(out string cityId)
    {
        cityId = _prestige.Villages.Select(v => v.StaticModel.CityId).FirstOrDefault(_prestige.IsNext) ?? "";
        return cityId.Length > 0;
    }

    public void ShowPrestigeMapComingSoon() => _ = MapThenComingSoon();

    /// <summary>The region after the current normal city: "CITY_" and its level + 1 in two digits.</summary>
    public string ComingSoonRegionId() =>
        RegionPrefix + ((_cities.CurrentNormalCity?.Model.level ?? 0) + 1).ToString("00", CultureInfo.InvariantCulture);

    private async Task MapThenComingSoon()
    {
        try
        {
            if (await _menus.ShowMapMenu())
            {
                _menus.ShowInfoMenu(ComingSoonRegionId());
            }
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#VillageProgress# showing the map failed: " + exception);
        }
    }
}
