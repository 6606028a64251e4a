using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CastleImprovements.Services;

/// <summary>
/// The castle's research with a cache of totals by (bonus type, target); a free first level unlocks by itself when
/// its room rises a tier. Each improvement's level is a statistic the quests measure; a research's new level sounds
/// while the castle shows.
/// </summary>
public sealed class CastleImprovementsSystem(CastleImprovementsRepository repository, DiContainer container, ISaveService save,
    ICastleImprovementsCompensationService compensation)
    : ICastleImprovementsSystem, ICastleBonusSource, ICastleRoomObserver, ICastleImprovementsPersistenceService, ICastleImprovementsGameService
{
    private const int FirstVersionOfCurrentLevels = 7;
    private readonly Dictionary<string, CastleImprovementController> _byId = new();
    private Dictionary<string, List<ICastleImprovementController>> _byRoom = new();
    private CastleBonusCache<ICastleImprovementController>? _cacheField;

    private CastleBonusCache<ICastleImprovementController> Cache => _cacheField ??= new(() => _byId.Values, i => i.Level > 0);

    public IEnumerable<ICastleImprovementController> Improvements => _byId.Values;

    public IEnumerable<ICastleRoomBonusProvider> AllProviders => _byId.Values;

    public void Initialize()
    {
        Dispose();
        compensation.Initialize();
        foreach (var staticModel in repository.StaticModels)
        {
            _byId[staticModel.Id] = container.Instantiate<CastleImprovementController>(staticModel, this);
        }
        _byRoom = _byId.Values.GroupBy(i => i.StaticModel.RoomId).ToDictionary(g => g.Key, g => g.ToList<ICastleImprovementController>());
    }

    public void Dispose()
    {
        compensation.Dispose();
        Cache.Clear();
        _byId.Clear();
        _byRoom.Clear();
    }

    public IReadOnlyList<ICastleImprovementController> FindImprovementsForRoomId(string roomId) =>
        _byRoom.TryGetValue(roomId, out var list) ? list : [];

    public ICastleImprovementController? Find(string id)
    {
        if (_byId.TryGetValue(id, out var improvement))
        {
            return improvement;
        }
        FrameworkLog.Error("#CASTLE_IMPROVEMENTS# could not find improvement with id = " + id);
        return null;
    }

    public float GetTotalImprovementsValue(eBonusType bonusType, string target) => Cache.Total(bonusType, target);

    public IReadOnlyList<ICastleImprovementController> GetImprovementsForTypeAndTarget(eBonusType bonusType, string target) =>
        Cache.Providers(bonusType, target);

    public float GetTotalValue(eBonusType bonusType, string target) => GetTotalImprovementsValue(bonusType, target);

    public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) =>
        GetImprovementsForTypeAndTarget(bonusType, target);

    public void ClearCachedBonusValue(eBonusType bonusType, string target) => Cache.Remove(bonusType, target);

    public void OnLeveledUp(ICastleImprovementController improvement)
    {
        WriteLevel(improvement);
        Quests?.RefreshQuests();
        save.Save();
        if (container.TryResolve<IOpenScreens>(out var screens))
        {
            foreach (var menu in screens.GetListeningMenus<ICastleImprovementRefreshMenu>().ToList())
            {
                menu.OnCastleImprovementLeveledUp(improvement.StaticModel.Id, improvement.StaticModel.RoomId);
            }
        }
        // heard where it is bought, in the castle: a free first level that unlocks itself as the game loads is not
        if (improvement.StaticModel.ImprovementType == CastleImprovementsConstants.RESEARCH_IMPROVEMENT_TYPE && container.TryResolve<ICastleSystem>(out var castle) && castle.IsCastlePhase)
        {
            Sounds?.PlaySound(eSound.ResearchCompleted);
        }
    }

    private IDuskSoundService? Sounds => container.TryResolve<IDuskSoundService>(out var sounds) ? sounds : null;

    /// <summary>The loaded levels, told to the quests at once.</summary>
    private void OnImprovementsLoaded()
    {
        foreach (var improvement in _byId.Values)
        {
            WriteLevel(improvement);
        }
        Quests?.RefreshQuests();
    }

    private IUpdateQuestsUseCases? Quests => container.TryResolve<IUpdateQuestsUseCases>(out var quests) ? quests : null;

    private void WriteLevel(ICastleImprovementController improvement) =>
        Quests?.SetQuestStatisticIntValue(string.Format(System.Globalization.CultureInfo.InvariantCulture, QuestsConstants.CASTLE_IMPROVEMENT_LEVEL_TEMPLATE, improvement.Id),
            improvement.Level, eStatisticType.Global, false);

    public void AutoUnlockImprovementsForRoomId(string roomId)
    {
        foreach (var improvement in FindImprovementsForRoomId(roomId))
        {
            if (improvement.Level == 0 && !improvement.NextLevelCosts.Any(cost => cost.Value > 0))
            {
                _ = improvement.TryLevelUp();
            }
        }
    }

    public void OnRoomTierChanged(ICastleRoomController room) => AutoUnlockImprovementsForRoomId(room.Id);

    public CastleImprovementsSaveModel Save() => new()
    {
        improvements = _byId.Values.Where(i => i.Level != 0).Select(i => new CastleImprovementSaveModel { id = i.Id, level = i.Level }).ToList(),
    };

    /// <summary>
    /// Restores the saved levels within each improvement's levels. The levels of saves older than version 7 are not
    /// restored: they are refunded (what their old cost curve says they cost), held until the start-up hands the
    /// refund to the player.
    /// </summary>
    public void Load(CastleImprovementsSaveModel? saveModel, int persistentModelVersion)
    {
        if (saveModel == null)
        {
            return;
        }
        if (persistentModelVersion < FirstVersionOfCurrentLevels)
        {
            compensation.PrepareCompensationForImprovements((saveModel.improvements ?? [])
                .Where(entry => entry?.id != null).Select(entry => new ImprovementCompensationData(entry.id, entry.level)));
        }
        else
        {
            foreach (var entry in saveModel.improvements ?? [])
            {
                if (entry?.id != null && _byId.TryGetValue(entry.id, out var improvement))
                {
                    improvement.Load(entry.level);
                }
            }
        }
        Cache.Clear();
        // also after a refund: the quests' level statistics the old save carried go back to the levels now held
        OnImprovementsLoaded();
    }

    public Dictionary<string, double> GetAndClearCompensatedResources() => compensation.GetAndClearCompensatedResources();
}
