/*
 * Answers two questions about the next tier of a building or castle room: what it requires and
 * what it unlocks. Both start by working out the tier with NextTier. Requirement rows come from
 * the requirements system through Rows and Describe, with population, subtype and wonder lines
 * added for buildings. Unlock cells start with what the building or room itself gains, followed by
 * the buildings and rooms whose own requirements name this tier. Whether a row is met is passed as
 * a function and checked when asked, but the list of rows is fixed when built.
 */
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// Requirement rows and unlock cells of a building's next tier (1 when not built, else its tier index + 2) or a castle
/// room's (1 when not built, else its tier + 1). A row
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
    [Inject(Optional = true)] private IUnitsService? _units = null;
    [Inject] private DiContainer _container = null!;

    /// <summary>
    /// The tier index counts from 0 while requirement tiers count from 1. A building at index 0
    /// stands at tier 1, so its next tier is 2.
    /// </summary>
    public static int NextTier(BuildingModel model) => model.IsBuilt ? model.CurrentTierIndex + 2 : 1;

    /// <summary>
    /// An unknown or maxed owner gives an empty list, and so does a room when there is no castle
    /// system. An unhandled context is also logged as an error.
    /// </summary>
    public IReadOnlyList<IBuildingRequirementUIModel> GetNextTierTotalRequirements(string ownerId, eTierUpContext context)
    {
        switch (context)
        {
            case eTierUpContext.Building:
                return BuildingRequirements(ownerId);
            case eTierUpContext.CastleRoom:
                // A room passes no owner building, and ToList runs the lazy Rows before returning.
                return _castle != null && _castle.TryFind(ownerId, out var room) && !room.Model.IsMaxed
                    ? Rows(ownerId, CastleRoomOwner, NextTier(room.Model), null).ToList()
                    : [];
            default:
                FrameworkLog.Error("unhandled context = " + context);
                return [];
        }
    }

    /// <summary>
    /// The rows keep a set order: the building's own, population, those of its subtype, then a
    /// wonder's resources.
    /// </summary>
    private List<IBuildingRequirementUIModel> BuildingRequirements(string ownerId)
    {
        if (!_buildings.TryFind(ownerId, out var building) || building == null || building.Model.IsMaxed)
        {
            return [];
        }

        var tier = NextTier(building.Model);
        var list = new List<IBuildingRequirementUIModel>();
        list.AddRange(Rows(ownerId, BuildingTierOwner, tier, building));
        var population = building.Model.NextLevelRequiredPopulation;
        // A required population below 1 asks for nothing, so it gets no line.
        if (population >= 1)
        {
            list.Add(new BuildingRequirementUIModel(eRequirementType.POPULATION, "", population, _texts.Ui("UI_POPULATION"), PopulationIcon,
                RequirementUIType.Population, () => _population.HasEnoughPopulation(population)));
        }

        var subtype = building.Model.StaticModel.Subtype;
        // The subtype's id is the owner of these rows, but the building is still passed along so
        // that a parent-tier requirement can show its name and icon.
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
                // The type is null because this line does not come from the requirements system.
                // It shows the total amount, yet counts as met once nothing is pending: with 100
                // required and 40 still pending it is open, at 0 pending it is done.
                list.Add(new BuildingRequirementUIModel(null, resource, (int)wonder.GetTotalRequiredResourceAmount(resource),
                    _texts.In(CurrencySheet, resource.ToUpperInvariant() + "_NAME"), "icon_currency_" + resource, RequirementUIType.WonderResource,
                    () => wonder.GetPendingRequiredResourceAmount(resource) <= 0));
            }
        }

        return list;
    }

    /// <summary>
    /// The context decides where the id is looked up, and an id not found there gives an empty
    /// list. A building contributes its extra unlocks first and a room its research, then both
    /// share the loop over the requirements system.
    /// </summary>
    public IReadOnlyList<IBuildingUnlockUIModel> GetElementsUnlockedBy(string id, eTierUpContext context)
    {
        List<IBuildingUnlockUIModel> list;
        int tier;
        if (context == eTierUpContext.Building && _buildings.TryFind(id, out var building) && building != null)
        {
            tier = NextTier(building.Model);
            list = ExtraUnlocks(building, tier);
        }
        else if (context == eTierUpContext.CastleRoom && _castle != null && _castle.TryFind(id, out var room))
        {
            tier = NextTier(room.Model);
            list = ResearchUnlocks(id, tier);
        }
        else
        {
            return [];
        }

        // Here the row's owner is the thing being unlocked, and its level is the tier that opens.
        // Rows of other owner types, such as subtypes, give no cell, nor does a building without a
        // static model.
        foreach (var row in _requirements.GetElementsUnlockedBy(id, tier))
        {
            if (row.OwnerType == BuildingTierOwner && _buildings.FindStaticModel(row.OwnerId) is { } unlocked)
            {
                list.Add(new BuildingUnlockUIModel(eUnlockType.Building, row.OwnerId, BuildingScreenTexts.BuildingIcon(unlocked), row.OwnerLevel));
            }
            else if (row.OwnerType == CastleRoomOwner)
            {
                list.Add(new BuildingUnlockUIModel(eUnlockType.CastleRoom, row.OwnerId, CastleRoomIcon(row.OwnerId), row.OwnerLevel));
            }
        }

        return list;
    }

    public string? FindCastleImprovementRoomId(string improvementId) => _castleImprovements?.Find(improvementId)?.StaticModel.RoomId;

    /// <summary>A castle room's next tier: 1 to build it, else one above its tier.</summary>
    public static int NextTier(ICastleRoomModel model) => model.IsBuilt ? model.Tier + 1 : 1;

    /// <summary>
    /// Lowercasing is invariant, so the icon name does not change with the player's language
    /// settings.
    /// </summary>
    public static string CastleRoomIcon(string roomId) => "icon_castle_" + roomId.ToLowerInvariant();

    /// <summary>Each research of the room (not at its last level) of which the next tier opens more levels: a
    /// research, or an improvement with the first level it opens.</summary>
    private List<IBuildingUnlockUIModel> ResearchUnlocks(string roomId, int tier)
    {
        var list = new List<IBuildingUnlockUIModel>();
        foreach (var improvement in _castleImprovements?.FindImprovementsForRoomId(roomId) ?? [])
        {
            var model = improvement.StaticModel;
            if (improvement.IsMaxed)
            {
                continue;
            }

            // Compares the levels open at the tier before with those at the new one. If tier 2
            // opens 3 levels and tier 3 opens 5, the cell for tier 3 shows level 4, the first new
            // one. If both open 3, there is no cell.
            var before = model.GetUnlockedLevelsForRoomTier(tier - 1);
            if (before >= model.GetUnlockedLevelsForRoomTier(tier))
            {
                continue;
            }

            // A research cell carries 0 because it shows no level.
            list.Add(IsResearch(model)
                ? new BuildingUnlockUIModel(eUnlockType.CastleResearch, model.Id, ImprovementIcon(model), 0)
                : new BuildingUnlockUIModel(eUnlockType.CastleImprovement, model.Id, ImprovementIcon(model), before + 1));
        }

        return list;
    }

    private static bool IsResearch(CastleImprovementStaticModel model) => model.ImprovementType == CastleImprovementsConstants.RESEARCH_IMPROVEMENT_TYPE;

    private static string ImprovementIcon(CastleImprovementStaticModel model) => model.Icon.Length > 0 ? model.Icon : ScreenIconNames.Improvement;

    /// <param name="owner">The building whose rows these are (its own or its subtype's); none for a castle room's.</param>
    private IEnumerable<IBuildingRequirementUIModel> Rows(string ownerId, string ownerType, int tier, IBuildingController? owner)
    {
        // This is an iterator, so nothing is fetched until the result is enumerated; callers copy
        // it into a list. The check uses the owner id of the row itself, which for subtype rows is
        // the subtype and not the building.
        foreach (var requirement in _requirements.GetTotalLevelRequirements(ownerId, ownerType, tier))
        {
            var row = requirement.Model.StaticModel;
            var (name, icon, uiType) = Describe(row, owner);
            yield return new BuildingRequirementUIModel(row.RequiredType, row.RequiredId, row.RequiredLevel, name, icon, uiType,
                () => requirement.IsSatisfied(row.OwnerId));
        }
    }

    /// <summary>
    /// Picks the name, icon and kind of a row by its requirement type. Where the required thing
    /// cannot be found, the id stands in as the name.
    /// </summary>
    private (string Name, string Icon, RequirementUIType UIType) Describe(IRequirementStaticModel row, IBuildingController? owner)
    {
        switch (row.RequiredType)
        {
            case eRequirementType.BUILDING_TIER:
                return _buildings.FindStaticModel(row.RequiredId) is { } building
                    ? (_texts.BuildingName(building), BuildingScreenTexts.BuildingIcon(building), RequirementUIType.Building)
                    : (row.RequiredId, "icon_building_" + row.RequiredId.ToLowerInvariant(), RequirementUIType.Building);
            // Applies only with an owner building. Without one, as for a castle room, the row
            // falls to the default case and is logged as an error.
            case eRequirementType.PARENT_BUILDING_TIER when owner != null:
                return (_texts.BuildingName(owner.Model.StaticModel), BuildingScreenTexts.BuildingIcon(owner.Model.StaticModel), RequirementUIType.Building);
            case eRequirementType.CASTLE_ROOM:
                var room = _castle?.FindStaticModel(row.RequiredId);
                var roomName = room != null ? _texts.In(CastleRoomInProgressUIModel.CastleSheet, room.LocalizationKey + "_NAME") : row.RequiredId;
                return (roomName, CastleRoomIcon(row.RequiredId), RequirementUIType.CastleRoom);
            case eRequirementType.CASTLE_IMPROVEMENT:
                // Without the improvement's static data neither its icon nor whether it is a
                // research can be told, so the general icon and kind are used.
                if (_castleImprovements?.Find(row.RequiredId) is not { } improvement)
                {
                    return (row.RequiredId, ScreenIconNames.Improvement, RequirementUIType.CastleImprovement);
                }

                // the castle screens name their research; without them its line says its id
                var name = _container.TryResolve<ICastleResearchRequirements>(out var castleScreens) ? castleScreens.GetImprovementNameLocalized(row.RequiredId) : row.RequiredId;
                return (name, ImprovementIcon(improvement.StaticModel), IsResearch(improvement.StaticModel) ? RequirementUIType.CastleResearch : RequirementUIType.CastleImprovement);
            case eRequirementType.GLOBAL_STATISTIC:
                // the kingdom's own progress (the villages reached): the map's picture
                return (row.RequiredId, HudIcons.Map, RequirementUIType.Building);
            default:
                // a requirement of no known kind has no picture; its line says what it is by its id
                FrameworkLog.Error("Unhandled requirement type = " + row.RequiredType);
                return (row.RequiredId, "", RequirementUIType.Building);
        }
    }

    /// <summary>
    /// The first matching case wins, so their order matters. Both wonder cases stand before the
    /// workers case, so a wonder that also has workers gets no workers cell.
    /// </summary>
    private List<IBuildingUnlockUIModel> ExtraUnlocks(IBuildingController building, int tier)
    {
        var list = new List<IBuildingUnlockUIModel>();
        switch (building)
        {
            case IHouseController house:
                // The house data is indexed from 0, so tier 3 reads index 2. The cell shows the
                // full local population at that tier, not the gain.
                list.Add(new BuildingUnlockUIModel(eUnlockType.Villagers, "VILLAGERS", PopulationIcon,
                    house.HouseModel.HouseStaticModel.GetMaxLocalPopulationForTierIndex(tier - 1)));
                break;
            // Only the first build of this wonder opens the minigame; once built, it falls to the
            // next case, which adds nothing.
            case IWonderBuildingController when building.StaticModel.Id == ExcavationId && !building.Model.IsBuilt:
                list.Add(new BuildingUnlockUIModel(eUnlockType.ExcavationMinigame, "ExcavationMinigame", ScreenIconNames.Excavation, 0));
                break;
            case IWonderBuildingController:
                break;
            case IWorkersBuildingController staffed:
                // The number shown is the gain in worker slots, and a tier that adds none gets no
                // cell.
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

    /// <summary>The unit's picture as its catalogue row names it; a unit the catalogue lacks shows the figure its id names.</summary>
    private string UnitIcon(string unitId) => _units?.Find(unitId)?.Icon ?? "icon_unit_" + unitId.ToLowerInvariant();

    private void RecruitmentUnlocks(IRecruitmentBuildingController barracks, int tier, List<IBuildingUnlockUIModel> list)
    {
        var config = barracks.RecruitmentModel.RecruitmentStaticModel;
        var sizes = config.QueueSize;
        // An unbuilt barracks counts as 0 slots, so its first tier shows the whole queue size as
        // new.
        var current = barracks is IQueueDataProvider queue && barracks.Model.IsBuilt ? queue.GetMaxQueueSize() : 0;
        // An empty size list must be kept out, since Math.Clamp throws when its upper bound is -1.
        // A queue already without a limit has nothing to gain.
        if (sizes.Count > 0 && current != int.MaxValue)
        {
            // With sizes 5 and 10 and 5 slots now, tier 2 reads index 1 and shows 5 extra. A tier
            // past the end of the list uses the last size.
            var extra = sizes[Math.Clamp(tier - 1, 0, sizes.Count - 1)] - current;
            if (extra > 0)
            {
                list.Add(new BuildingUnlockUIModel(eUnlockType.RecruitmentQueue, null, ScreenIconNames.Queue, extra));
            }
        }

        // Only units that open at exactly this tier are listed, and ranks above 1 are left out.
        foreach (var unit in config.Units.Where(u => u.RequiredTier == tier && u.Rank <= 1))
        {
            list.Add(new BuildingUnlockUIModel(eUnlockType.UnitRecruitment, unit.Id, UnitIcon(unit.Id), 0));
        }
    }
}
