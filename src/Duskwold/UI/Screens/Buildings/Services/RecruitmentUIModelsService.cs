/*
 * Builds the models of a barracks: its unit widgets, unit cards, batch sizes and recruitment
 * queue. Find narrows a building id to a barracks, and without one the methods return null, false
 * or an empty list. The unit cards are made from the same widget model that
 * GetRecruitmentWidgetUIModel gives for a single unit, so both show the same data.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class RecruitmentUIModelsService : IRecruitmentUIModelsService
{
    public const string BattlesSheet = "BATTLES";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IUnitsService _units = null!;
    [Inject] private IBattleSystem _battles = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject] private ITimeToGemsService? _gems = null;
    [Inject] private IGlobalsSystem? _globals = null;
    [Inject] private IImprovementsSystem? _improvements = null;

    public IBuildingRecruitmentWidgetUIModel? GetBuildingRecruitmentWidgetUIModel(string buildingId) =>
        Find(buildingId) is { } barracks ? new BuildingRecruitmentWidgetUIModel(barracks, this) : null;

    /// <summary>
    /// Needs both the barracks and the unit's catalogue entry. It does not check that this barracks
    /// trains the unit; the widget model handles that case.
    /// </summary>
    public IRecruitmentWidgetUIModel? GetRecruitmentWidgetUIModel(string buildingId, string unitId) =>
        Find(buildingId) is { } barracks && _units.Find(unitId) is { } unit
            ? new RecruitmentWidgetUIModel(barracks, unit, _texts.In(BattlesSheet, unit.LocalizationKey + "_NAME"), _battles, _prettifier, _texts)
            : null;

    public IReadOnlyList<UnitImprovementUIModel> GetSelectUnitsForBuilding(string buildingId)
    {
        if (Find(buildingId) is not { } barracks)
            return [];
        var recruitment = barracks.RecruitmentModel.RecruitmentStaticModel;
        var cards = new List<UnitImprovementUIModel>();
        foreach (var line in recruitment.UnitTypes)
        {
            // The first improvement that unlocks tiers of this unit line sets the highest rank
            // shown: level 0 shows rank 1 only, level 2 shows ranks 1 to 3. With no such
            // improvement the ranks have no cap.
            var unlocked = _improvements?.FindImprovementsForTypeAndTarget(eBonusType.UNIT_UNLOCK_TIER, line).FirstOrDefault();
            var highestRank = unlocked == null ? int.MaxValue : unlocked.Model.Level + 1;
            foreach (var unit in recruitment.GetRecruitmentModelsForUnitType(line).Where(u => u.Rank <= highestRank))
            {
                // A unit missing from the units service gives no model and is left out.
                if (GetRecruitmentWidgetUIModel(buildingId, unit.Id) is { } model)
                    cards.Add(new UnitImprovementUIModel(model, unit.Rank, _texts));
            }
        }
        return cards;
    }

    public IQueueElementMultiplierUIModel GetRecruitMultipliersModel() => new QueueElementMultiplierUIModel(_globals, eMultiplierType.RECRUIT);

    /// <summary>
    /// UnitIcon is passed as a function and runs for each queued item when the queue's models are
    /// read.
    /// </summary>
    public IQueueUIModel? GetRecruitmentQueueUIModel(string buildingId) =>
        Find(buildingId) is { } barracks ? new QueueUIModel(barracks, UnitIcon, _gems) : null;

    public IReadOnlyList<IQueueItemUIModel> GetRecruitmentQueueListUIModel(string buildingId) => GetRecruitmentQueueUIModel(buildingId)?.Models ?? [];

    /// <summary>
    /// One unit with a recruit time of at least 1 is enough. Ids that the units service does not
    /// know are passed over by the pattern.
    /// </summary>
    public bool HasRecruitmentQueue(string recruitmentBuildingId) =>
        Find(recruitmentBuildingId) is { } barracks
        && barracks.RecruitmentModel.RecruitmentStaticModel.UnitIds.Any(id => _units.Find(id) is { RecruitTime: >= 1 });

    private string UnitIcon(string unitId) => _units.Find(unitId)?.Icon ?? "";

    private IRecruitmentBuildingController? Find(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IRecruitmentBuildingController : null;
}
