using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A building's rank entry: levels inside a tier, a tier step at a tier's last level, nothing once maxed.</summary>
public sealed class RankSelectBuildingUIModel(IBuildingController building, BuildingScreenTexts texts) : IRankSelectUIModel
{
    public eRankSelectState State => building.Model.IsMaxed ? eRankSelectState.MAXED
        : building.Model.IsLastLevelOfTier ? eRankSelectState.TIER_UP : eRankSelectState.LEVEL_UP;

    public string RankFormatted => building.Model.IsMaxed ? texts.Ui(IRankSelectUIModel.MaxShortKey)
        : texts.Tier(building.Model.IsBuilt ? building.Model.CurrentTierIndex + 1 : 0);
}
