using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The improvements' models and their purchase; the purchase itself refuses a second one while it pays.</summary>
public sealed class ImprovementsUIService : IImprovementsUIModelsService, IImprovementsUIService
{
    [Inject] private IImprovementsSystem _improvements = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject] private IImprovementCastleLockService _castleLock = null!;
    [Inject] private IRecruitmentUIModelsService _recruitment = null!;
    [Inject] private IQueueUIModelsService _workshops = null!;
    [Inject] private IBonusesUIService _bonuses = null!;
    // the battle screens describe a battle skill an improvement gives; a world without them shows the plain text
    [Inject(Optional = true)] private IBattleSkillDescriptionService? _skills = null;
    // names the unit a unit-tier improvement opens higher ranks of
    [Inject(Optional = true)] private IBattlesUIService? _battles = null;

    /// <summary>A barracks lists its units' cards first and a workshop its items', then its improvements; any other
    /// building its improvements.</summary>
    public IReadOnlyList<IImprovementUIModel> GetImprovementsForBuilding(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) && building is { Model.IsBuilt: true }
            ? _recruitment.GetSelectUnitsForBuilding(buildingId).Cast<IImprovementUIModel>()
                .Concat(_workshops.GetSelectRecipesForBuilding(buildingId))
                .Concat(_improvements.FindImprovementsForBuildingId(buildingId).Select(i => (IImprovementUIModel)new BuildingImprovementUIModel(i, building, _texts, _castleLock, _bonuses, _skills, _battles)))
                .ToList()
            : [];

    public void TryUpgradeImprovement(string improvementId)
    {
        if (_improvements.Find(improvementId) is { } improvement && improvement.CanLevelUp(out _))
        {
            _ = improvement.TryLevelUp();
        }
    }
}
