using Duskwold.Engine.Input;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleRoomAdvisors.UseCases;
using Duskwold.Modules.ChestRewards.UseCases;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.UseCases;
using Duskwold.Modules.DailyGenerators.Services;
using Duskwold.Modules.VideoMultiplier.UseCases;
using Duskwold.Modules.VideoRewardsBooster.UseCases;
using Duskwold.Modules.Witch.UseCases;

namespace Duskwold.Content.Buildings;

/// <summary>
/// The developer's keys of the desktop build, on the game scene (the screens' own keys hold F1, F2 and F5 to F10):
/// F3 lists the daily generators that count now, Shift+F3 the castle's advisors, room by room (each room's
/// advisor with its whole ladder; Ctrl+Shift+F3 only its present level and bonus), and Ctrl+F3 starts the castle's tithe period a day earlier; F4 assigns a worker on the first building short of workers (else
/// the first that takes any) and Shift+F4 frees one there; F11 recruits one of the first barracks' first unit and
/// Ctrl+F11 logs whether that unit is unlocked there; F12
/// starts one of the first workshop's first recipe. Shift+F11 logs the video multiplier's remaining time and
/// Ctrl+Shift+F11 adds one video's time to it; Shift+F12 counts a skipped video for the video rewards booster and
/// Ctrl+Shift+F12 sets that count back, each then logging the booster's state. Alt+F11 lists the witch's minor arcana
/// deck; Alt+F12 prints every card collection, then the owned and the duplicated cards; Alt+F3 shows a batch of
/// every kind of reward in the rewards menu, which credits it.
/// </summary>
public sealed class BuildingsShortcuts : SceneComponent
{
    public const Key DailyGeneratorsKey = Key.F3;
    public const Key AdvisorsKey = Key.F3;
    public const Key WorkerKey = Key.F4;
    public const Key RecruitKey = Key.F11;
    public const Key StartRecipeKey = Key.F12;
    public const Key VideoMultiplierKey = Key.F11;
    public const Key VideoRewardsBoosterKey = Key.F12;
    public const Key WitchDeckKey = Key.F11;
    public const Key CollectionsKey = Key.F12;
    public const Key AllRewardsKey = Key.F3;
    public const Key TitheDayKey = Key.F3;

    [Inject] private IBuildingsSystem? _buildings = null;
    [Inject] private DailyGeneratorsShortcuts? _dailyGenerators = null;
    [Inject] private BuildingWorkersShortcuts? _workers = null;
    [Inject] private BuildingRecruitmentShortcuts? _recruitment = null;
    [Inject] private BuildingWorkshopShortcuts? _workshop = null;
    [Inject(Optional = true)] private CastleRoomAdvisorsShortcuts? _advisors = null;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;
    [Inject] private VideoMultiplierShortcuts? _videoMultiplier = null;
    [Inject] private VideoRewardsBoosterShortcuts? _videoRewardsBooster = null;
    [Inject] private WitchDecksShortcuts? _witchDecks = null;
    [Inject] private ICollectionSystem? _collections = null;
    [Inject] private CollectionShortcuts? _collectionShortcuts = null;
    [Inject] private ChestRewardsShortcuts? _chestRewards = null;

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine || _buildings == null) return;
        var input = engine.Input;
        var shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        var control = input.IsHeld(Key.LeftControl) || input.IsHeld(Key.RightControl);
        var alt = input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt);
        if (input.WentDown(DailyGeneratorsKey) && !shift && !alt && !control) _dailyGenerators?.PrintUnlockedDailyGenerators();
        if (input.WentDown(TitheDayKey) && control && !shift && !alt) _castle?.ReduceTitheDay();
        if (input.WentDown(AllRewardsKey) && alt) _chestRewards?.GiveAllPossibleRewards();
        if (_advisors != null && input.WentDown(AdvisorsKey) && shift && !alt)
        {
            foreach (var room in _advisors.CastleRoomIds.ToList())
            {
                _advisors.castleRoomId = room;
                _advisors.OnCastleRoomSet();
                if (control) _advisors.PrintAdvisorCurrentInfo();
                else _advisors.PrintAdvisorFullInfo();
            }
        }
        if (_workers != null && input.WentDown(WorkerKey))
        {
            var staffed = _buildings.FindAll<IWorkersBuildingController>().ToList();
            _workers.buildingId = (staffed.FirstOrDefault(b => b.Model.IsBuilt && !b.Workers.HasEnoughWorkers) ?? staffed.FirstOrDefault())?.StaticModel.Id ?? "";
            if (shift) _workers.TryFreeWorkerFromBuilding();
            else _workers.TryAssignWorkerToBuilding();
        }
        if (_recruitment != null && input.WentDown(RecruitKey) && !shift && !alt)
        {
            _recruitment.buildingId = _recruitment.BuildingIds.FirstOrDefault() ?? "";
            _recruitment.unitId = _recruitment.UnitIds.FirstOrDefault() ?? "";
            if (control) _recruitment.IsUnlocked();
            else _recruitment.Recruit();
        }
        if (_workshop != null && input.WentDown(StartRecipeKey) && !shift && !alt)
        {
            _workshop.OnWorkshopIdSelected(_workshop.WorkshopIds.FirstOrDefault() ?? "");
            _workshop.recipeId = _workshop.RecipeIds.FirstOrDefault() ?? "";
            _workshop.StartRecipe();
        }
        if (_videoMultiplier != null && input.WentDown(VideoMultiplierKey) && shift)
        {
            if (control) _videoMultiplier.AddBonusTime();
            else _videoMultiplier.LogRemainingTime();
        }
        if (_videoRewardsBooster != null && input.WentDown(VideoRewardsBoosterKey) && shift)
        {
            if (control) _videoRewardsBooster.ResetSkippedVideos();
            else _videoRewardsBooster.IncreaseSkippedVideos();
        }
        if (input.WentDown(WitchDeckKey) && alt) _witchDecks?.PrintMinorArcanaDeck();
        if (_collections != null && _collectionShortcuts != null && input.WentDown(CollectionsKey) && alt)
        {
            foreach (var id in _collections.CollectionIds) _collectionShortcuts.PrintCollection(id);
            _collectionShortcuts.PrintOwnedCards();
            _collectionShortcuts.PrintDuplicatedCards();
        }
    }
}
