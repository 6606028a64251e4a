/*
 * Presents one building's next tier step by reading its controller on each access, so tier, checks
 * and duration follow the live building. The name and the cost list are the exceptions: each is
 * worked out once and kept.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A building's tier step. It can be taken only from the last level of a tier (or to build it).</summary>
public sealed class TierUpBuildingUIModel(IBuildingController building, BuildingScreenTexts texts) : ITierUpUIModel
{
    private readonly string _name = texts.BuildingName(building.Model.StaticModel);
    /// <summary>
    /// Filled on the first read of TierUpCosts and not refreshed, so a model kept across a level-up
    /// still lists the earlier costs.
    /// </summary>
    private IReadOnlyList<ICurrencyValueUIModel>? _costs;

    public string Id => building.StaticModel.Id;

    public eTierUpContext Context => eTierUpContext.Building;

    public string SrcNameLocalized => _name;

    public string SrcIcon => BuildingScreenTexts.BuildingIcon(building.Model.StaticModel);

    /// <summary>
    /// The index counts from 0 and the shown tier from 1: index 1 gives tier 2, and 0 is left to
    /// mean not built.
    /// </summary>
    public int Tier => building.Model.IsBuilt ? building.Model.CurrentTierIndex + 1 : 0;

    public bool CanTierUp => AtTierStep && building.LevelUpSubController.CanLevelUp(out _);

    public bool CanTierUpNoCosts => AtTierStep && building.LevelUpSubController.CanLevelUpNoCosts(out _);

    public IReadOnlyList<ICurrencyValueUIModel> TierUpCosts => _costs ??= building.NextLevelCosts
        .Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, texts.Amount(c.Value, 1)))
        .ToList();

    public float TierUpDuration => building.LevelUpSubController.NextLevelBuildDuration;

    public bool IsWonder => building is IWonderBuildingController;

    /// <summary>
    /// An unbuilt building passes, which lets its first build go through; a built one partway
    /// through a tier fails both checks before the sub-controller is asked.
    /// </summary>
    private bool AtTierStep => !building.Model.IsBuilt || building.Model.IsLastLevelOfTier;
}
