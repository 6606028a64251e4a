using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Main.Icons;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// Requirement rows and unlock cells of a building's next tier (1 when not built, else its tier index + 2). A row
/// always names what it needs: a kind without a name of its own shows the required id rather than a blank line. The
/// villagers line asks the same population the level-up asks, and a wonder's lines the resources its level-up waits
/// for, so the lines and the button never disagree.
/// </summary>
public sealed class RequirementsUIModelsService : IRequirementsUIModelsService
{
    public const string BuildingTierOwner = "BUILDING_TIER";
    public const string SubtypeTierOwner = "BUILDING_SUBTYPE_TIER";
    public const string CastleRoomOwner = "CASTLE_ROOM";
    public const string ExcavationId = "C02_EXCAVATION";
    public const string PopulationIcon = "icon_currency_villagers";
    public const string CurrencySheet = "CURRENCY";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IRequirementsSystem _requirements = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;
    [Inject(Optional = true)] private ICastleImprovementsSystem? _castleImprovements = null;
    [Inject] private IBuildingsPopulationService _population = null!;

    public static int NextTier(BuildingModel model) => model.IsBuilt ? model.CurrentTierIndex + 2 : 1;

    public IReadOnlyList<IBuildingRequirementUIModel> GetNextTierTotalRequirements(string ownerId, eTierUpContext context)
    {
        if (context != eTierUpContext.Building)
        {
            FrameworkLog.Error("unhandled context = " + context);
            return [];
        }

        if (!_buildings.TryFind(ownerId, out var building) || building == null || building.Model.IsMaxed)
        {
            return [];
        }

        var tier = NextTier(building.Model);
        var list = new List<IBuildingRequirementUIModel>();
        list.AddRange(Rows(ownerId, BuildingTierOwner, tier, building));
        var population = building.Model.NextLevelRequiredPopulation;
        if (population >= 1)
        {
            list.Add(new BuildingRequirementUIModel(eRequirementType.POPULATION, "", population, _texts.Ui("UI_POPULATION"), PopulationIcon,
                RequirementUIType.Population, () => _population.HasEnoughPopulation(population)));
        }

        var subtype = building.Model.StaticModel.Subtype;
        if (subtype.Length > 0)
        {
            list.AddRange(Rows(subtype, SubtypeTierOwner, tier, building));
        }

        // a wonder's step also waits for what the player adds to it on its panel: without these lines its button
        // stayed grey under requirements that all read done
        if (building is IWonderBuildingController wonder)
        {
            foreach (var resource in wonder.GetRequiredResourceIds())
            {
                list.Add(new BuildingRequirementUIModel(null, resource, (int)wonder.GetTotalRequiredResourceAmount(resource),
                    _texts.In(CurrencySheet, resource.ToUpperInvariant() + "_NAME"), "icon_currency_" + resource, RequirementUIType.WonderResource,
                    () => wonder.GetPendingRequiredResourceAmount(resource) <= 0));
            }
        }

        return list;
    }

    public IReadOnlyList<IBuildingUnlockUIModel> GetElementsUnlockedBy(string id, eTierUpContext context)
    {
        if (context != eTierUpContext.Building || !_buildings.TryFind(id, out var building) || building == null)
        {
            return [];
        }

        var tier = NextTier(building.Model);
        var list = ExtraUnlocks(building, tier);
        foreach (var row in _requirements.GetElementsUnlockedBy(id, tier))
        {
            if (row.OwnerType == BuildingTierOwner && _buildings.FindStaticModel(row.OwnerId) is { } unlocked)
            {
                list.Add(new BuildingUnlockUIModel(eUnlockType.Building, row.OwnerId, BuildingScreenTexts.BuildingIcon(unlocked), row.OwnerLevel));
            }
            else if (row.OwnerType == CastleRoomOwner)
            {
                list.Add(new BuildingUnlockUIModel(eUnlockType.CastleRoom, row.OwnerId, "icon_castle_" + row.OwnerId.ToLowerInvariant(), row.OwnerLevel));
            }
        }

        return list;
    }

    private IEnumerable<IBuildingRequirementUIModel> Rows(string ownerId, string ownerType, int tier, IBuildingController owner)
    {
        foreach (var requirement in _requirements.GetTotalLevelRequirements(ownerId, ownerType, tier))
        {
            var row = requirement.Model.StaticModel;
            var (name, icon, uiType) = Describe(row, owner);
            yield return new BuildingRequirementUIModel(row.RequiredType, row.RequiredId, row.RequiredLevel, name, icon, uiType,
                () => requirement.IsSatisfied(row.OwnerId));
        }
    }

    private (string Name, string Icon, RequirementUIType UIType) Describe(IRequirementStaticModel row, IBuildingController owner)
    {
        switch (row.RequiredType)
        {
            case eRequirementType.BUILDING_TIER:
                return _buildings.FindStaticModel(row.RequiredId) is { } building
                    ? (_texts.BuildingName(building), BuildingScreenTexts.BuildingIcon(building), RequirementUIType.Building)
                    : (row.RequiredId, "icon_building_" + row.RequiredId.ToLowerInvariant(), RequirementUIType.Building);
            case eRequirementType.PARENT_BUILDING_TIER:
                return (_texts.BuildingName(owner.Model.StaticModel), BuildingScreenTexts.BuildingIcon(owner.Model.StaticModel), RequirementUIType.Building);
            case eRequirementType.CASTLE_ROOM:
                var room = _castle?.FindStaticModel(row.RequiredId);
                var roomName = room != null ? _texts.In(CastleRoomInProgressUIModel.CastleSheet, room.LocalizationKey + "_NAME") : row.RequiredId;
                return (roomName, "icon_castle_" + row.RequiredId.ToLowerInvariant(), RequirementUIType.CastleRoom);
            case eRequirementType.CASTLE_IMPROVEMENT:
                return (row.RequiredId, _castleImprovements?.Find(row.RequiredId) is { StaticModel.Icon.Length: > 0 } improvement ? improvement.StaticModel.Icon : ScreenIconNames.Improvement,
                    RequirementUIType.CastleImprovement);
            case eRequirementType.GLOBAL_STATISTIC:
                // the kingdom's own progress (the villages reached): the map's picture
                return (row.RequiredId, HudIcons.Map, RequirementUIType.Building);
            default:
                // a requirement of no known kind has no picture; its line says what it is by its id
                FrameworkLog.Error("Unhandled requirement type = " + row.RequiredType);
                return (row.RequiredId, "", RequirementUIType.Building);
        }
    }

    private static List<IBuildingUnlockUIModel> ExtraUnlocks(IBuildingController building, int tier)
    {
        var list = new List<IBuildingUnlockUIModel>();
        switch (building)
        {
            case IHouseController house:
                list.Add(new BuildingUnlockUIModel(eUnlockType.Villagers, "VILLAGERS", PopulationIcon,
                    house.HouseModel.HouseStaticModel.GetMaxLocalPopulationForTierIndex(tier - 1)));
                break;
            case IWonderBuildingController when building.StaticModel.Id == ExcavationId && !building.Model.IsBuilt:
                list.Add(new BuildingUnlockUIModel(eUnlockType.ExcavationMinigame, "ExcavationMinigame", ScreenIconNames.Excavation, 0));
                break;
            case IWonderBuildingController:
                break;
            case IWorkersBuildingController staffed:
                if (staffed.Workers.NextTierWorkerSlotsDelta > 0)
                {
                    list.Add(new BuildingUnlockUIModel(eUnlockType.Workers, building.StaticModel.Id, BuildingWorkersUIModel.WorkerSprite,
                        staffed.Workers.NextTierWorkerSlotsDelta));
                }

                break;
            case IRecruitmentBuildingController barracks when !building.Model.IsMaxed:
                RecruitmentUnlocks(barracks, tier, list);
                break;
        }

        return list;
    }

    private static void RecruitmentUnlocks(IRecruitmentBuildingController barracks, int tier, List<IBuildingUnlockUIModel> list)
    {
        var config = barracks.RecruitmentModel.RecruitmentStaticModel;
        var sizes = config.QueueSize;
        var current = barracks is IQueueDataProvider queue && barracks.Model.IsBuilt ? queue.GetMaxQueueSize() : 0;
        if (sizes.Count > 0 && current != int.MaxValue)
        {
            var extra = sizes[Math.Clamp(tier - 1, 0, sizes.Count - 1)] - current;
            if (extra > 0)
            {
                list.Add(new BuildingUnlockUIModel(eUnlockType.RecruitmentQueue, null, ScreenIconNames.Queue, extra));
            }
        }

        foreach (var unit in config.Units.Where(u => u.RequiredTier == tier && u.Rank <= 1))
        {
            list.Add(new BuildingUnlockUIModel(eUnlockType.UnitRecruitment, unit.Id, "icon_unit_" + unit.Id.ToLowerInvariant(), 0));
        }
    }
}
