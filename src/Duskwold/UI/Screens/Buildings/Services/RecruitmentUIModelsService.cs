using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Buildings.Domain;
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
    [Inject(Optional = true)] private ITimeToGemsService? _gems = null;
    [Inject(Optional = true)] private IGlobalsSystem? _globals = null;

    public IBuildingRecruitmentWidgetUIModel? GetBuildingRecruitmentWidgetUIModel(string buildingId) =>
        Find(buildingId) is { } barracks ? new BuildingRecruitmentWidgetUIModel(barracks, this) : null;

    public IRecruitmentWidgetUIModel? GetRecruitmentWidgetUIModel(string buildingId, string unitId) =>
        Find(buildingId) is { } barracks && _units.Find(unitId) is { } unit
            ? new RecruitmentWidgetUIModel(barracks, unit, _texts.In(BattlesSheet, unit.LocalizationKey + "_NAME"), _battles, _prettifier, _texts)
            : null;

    public IQueueElementMultiplierUIModel GetRecruitMultipliersModel() => new QueueElementMultiplierUIModel(_globals, eMultiplierType.RECRUIT);

    public IQueueUIModel? GetRecruitmentQueueUIModel(string buildingId) =>
        Find(buildingId) is { } barracks ? new QueueUIModel(barracks, UnitIcon, _gems) : null;

    public IReadOnlyList<IQueueItemUIModel> GetRecruitmentQueueListUIModel(string buildingId) => GetRecruitmentQueueUIModel(buildingId)?.Models ?? [];

    public bool HasRecruitmentQueue(string recruitmentBuildingId) =>
        Find(recruitmentBuildingId) is { } barracks
        && barracks.RecruitmentModel.RecruitmentStaticModel.UnitIds.Any(id => _units.Find(id) is { RecruitTime: >= 1 });

    private string UnitIcon(string unitId) => _units.Find(unitId)?.Icon ?? "";

    private IRecruitmentBuildingController? Find(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IRecruitmentBuildingController : null;
}
