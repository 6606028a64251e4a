using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>
/// The read-only questions the game's tutorial conditions ask of the live game. A building the current city lacks
/// counts as not built, so a condition never fails on a city laid out differently.
/// </summary>
public abstract class DuskTutorialConditions : TutorialConditions
{
    public const string VILLAGE_MAIN_MENU = "VILLAGE_MAIN_MENU";
    public const string EVENT_MAIN_MENU = "EVENT_MAIN_MENU";
    public const string CASTLE_MAIN_MENU = "CASTLE_MAIN_MENU";

    [Inject] private ITutorialProgressService _progress = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IVillagersSystem _villagers = null!;
    [Inject] private ILocalQuestsSystem _quests = null!;
    [Inject] private IPrestigeSystem _prestige = null!;
    [Inject] private ITutorialGameplayFeatures _features = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ITutorialScreenState? _screens = null;

    /// <summary>The prestige village of the current city; none when it has no chapters to grow.</summary>
    protected PrestigeVillageModel? Village => _prestige.CurrentVillage;

    /// <summary>The current village is complete and another follows it.</summary>
    protected bool CanPrestige() => _prestige.CanPrestige;

    protected bool IsOnCity(int cityNumber) => GetCurrentNormalCityNumber() == cityNumber;

    protected bool IsWitchFeatureUnlocked() => _features.IsWitchFeatureUnlocked();

    protected int GetCurrentNormalCityNumber() => _cities.CurrentNormalCity?.Model.level ?? 0;

    protected int GetCurrentCityPopulation() => _villagers.VillagersCount;

    protected bool IsTutorialCompleted(string id) => _progress.IsCompleted(id);

    protected bool IsOnVillageMainMenu() => _screens?.IsOnMainMenu(VILLAGE_MAIN_MENU) ?? false;

    protected bool IsOnEventMainMenu() => _screens?.IsOnMainMenu(EVENT_MAIN_MENU) ?? false;

    protected bool IsOnVillageOrEventMainMenu() => IsOnVillageMainMenu() || IsOnEventMainMenu();

    /// <summary>The castle's bare screen, and the castle phase under it.</summary>
    protected bool IsOnCastleMainMenu() => (_screens?.IsOnMainMenu(CASTLE_MAIN_MENU) ?? false) && _castle.IsCastlePhase;

    protected bool IsOnMenu(string id) => _screens?.IsOnMenu(id) ?? false;

    protected bool IsMineUnlocked() => _features.IsMineUnlocked();

    protected bool IsCastleUnlocked() => _features.IsCastleUnlocked();

    protected bool IsCastlePhase() => _castle.IsCastlePhase;

    protected ICastleRoomController? FindCastleRoom(string roomId) => _castle.TryFind(roomId, out var room) ? room : null;

    /// <summary>False for a room the castle does not have.</summary>
    protected bool HasCastleRoomBuilt(string roomId) => FindCastleRoom(roomId) is { Model.IsBuilt: true };

    /// <summary>Walks the roster by index: the runner asks every half second.</summary>
    protected bool AnyHero(Func<IHeroModel, bool> test)
    {
        var heroes = _heroes.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (test(heroes[i].Model)) return true;
        }
        return false;
    }

    /// <summary>False for a hero the roster does not have.</summary>
    protected bool OwnsHero(string heroId) => _heroes.TryFind(heroId, out var hero) && hero.Model.IsUnlocked;

    protected bool OwnsAnyHero() => AnyHero(static hero => hero.IsUnlocked);

    protected bool HasUpgradedAnyHero() => AnyHero(static hero => hero.Level > 1);

    /// <summary>Owned, rested and free of any assignment: ready to be sent somewhere.</summary>
    protected bool IsHeroAvailable(string heroId) =>
        _heroes.TryFind(heroId, out var hero) && hero.Model is { IsUnlocked: true, IsResting: false } && !hero.Assignment.HasAssignment;

    protected IBuildingController? FindBuilding(string id) => _buildings.Find(id);

    protected bool IsBuildingAtLevel(string id, int level) => FindBuilding(id) is { } building && building.Model.Level == level;

    protected bool HasReachedBuildingLevel(string id, int level) => FindBuilding(id) is { } building && building.Model.Level >= level;

    protected bool IsBuildingBuilt(string id) => FindBuilding(id) is { Model.IsBuilt: true };

    protected bool IsLevelUpInProgress(string id) => FindBuilding(id) is { LevelUpSubController.IsJobInProgress: true };

    protected bool HasWorkersAssigned(string buildingId, int workers) =>
        FindBuilding(buildingId) is IWorkersBuildingController building && building.Workers.AssignedWorkerSlotsCount >= workers;

    /// <summary>False for a quest the city does not have.</summary>
    protected bool IsQuestCompleted(string questId) => _quests.FindQuest(questId) is { IsCompleted: true };

    /// <summary>False for a quest the city does not have.</summary>
    protected bool IsQuestClaimed(string questId) => _quests.FindQuest(questId) is { IsClaimed: true };

    /// <summary>A quest the city does not have counts as completed.</summary>
    protected bool IsQuestCompletedByStaticId(string questId) => _quests.FindQuest(questId) is not { } quest || quest.IsCompleted;

    /// <summary>A quest the city does not have counts as claimed.</summary>
    protected bool IsQuestClaimedByStaticId(string questId) => _quests.FindQuest(questId) is not { } quest || quest.IsClaimed;
}
