/*
 * Keeps every enabled quest group in a dictionary and a smaller list of those active now, and most
 * calls work on that list. Initialize must come first: until then refreshes and loads do nothing
 * and lookups return null. It only builds controllers, so the active list stays empty until
 * RefreshQuestGroups asks the active service about each group. Loading reaches any enabled group,
 * active or not, while refreshing quests, counting, resetting and saving touch active groups
 * alone. Dispose drops the timer subscriptions and the controllers, after which Initialize can
 * build them afresh.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Framework.Time.Timers;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// The module's root: one controller per enabled group and its quests, built once per game scene from the
/// configuration; which groups are active now; the day and week draws of the active timed groups; the claimable
/// count; and the two saved parts. It has no per-frame work: statistics reports and the game's start of play drive it.
/// </summary>
public sealed class LocalQuestsSystem : ILocalQuestsSystem
{
    [Inject] private ILocalQuestsRepository _repository = null!;
    [Inject] private ILocalQuestsModelFactory _modelFactory = null!;
    [Inject] private ILocalQuestsControllerFactory _controllerFactory = null!;
    [Inject] private ILocalQuestGroupActiveService _questGroupActiveService = null!;
    [Inject] private ITimersService _timersService = null!;
    [Inject] private ILocalQuestsEventsListener _eventsListener = null!;

    private readonly Dictionary<string, LocalQuestGroupController> _questGroups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LocalQuestController> _quests = new(StringComparer.Ordinal);
    private readonly List<LocalQuestGroupController> _activeQuestGroups = [];
    /// <summary>
    /// Scratch copy of the active list, refilled by each RefreshQuestGroups to tell newly active
    /// groups from those that stay.
    /// </summary>
    private readonly List<LocalQuestGroupController> _previouslyActive = [];
    private bool _isInitialized;

    public IReadOnlyList<ILocalQuestGroupController> ActiveQuestGroups => _activeQuestGroups;

    public void Initialize()
    {
        // A second call would subscribe to the timers twice and replace controllers that already
        // hold loaded progress.
        if (_isInitialized)
        {
            return;
        }
        foreach (var group in _repository.LocalQuestGroups)
        {
            if (!group.Enabled)
            {
                continue;
            }
            var groupModel = _modelFactory.CreateQuestGroupModel(group);
            var quests = new List<LocalQuestController>();
            foreach (var quest in group.Quests)
            {
                var controller = _controllerFactory.CreateQuestController(_modelFactory.CreateQuestModel(quest));
                quests.Add(controller);
                // The same controller sits in its group and in this index, so FindQuest returns
                // the live quest. If two quests share an id, the later one is found here, though
                // both stay in their groups.
                _quests[quest.Id] = controller;
            }
            _questGroups[group.Id] = _controllerFactory.CreateQuestGroupController(groupModel, quests);
        }
        _timersService.SubscribeToDayEvent(OnDayChange);
        _timersService.SubscribeToWeekEvent(OnWeekChange);
        _isInitialized = true;
    }

    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }
        _timersService.UnsubscribeFromDayEvent(OnDayChange);
        _timersService.UnsubscribeFromWeekEvent(OnWeekChange);
        _quests.Clear();
        _questGroups.Clear();
        _activeQuestGroups.Clear();
        _isInitialized = false;
    }

    /// <summary>
    /// Compares the groups active before with those active now and tells the listener of the
    /// differences. With A and B active before and B and C now, B is only refreshed, C is
    /// activated, refreshed and reported, and A is then deactivated and reported.
    /// </summary>
    public void RefreshQuestGroups()
    {
        if (!_isInitialized)
        {
            return;
        }
        _previouslyActive.Clear();
        // The old list must be copied before it is cleared, or every active group would look new
        // and be activated again.
        _previouslyActive.AddRange(_activeQuestGroups);
        _activeQuestGroups.Clear();
        foreach (var group in _questGroups.Values)
        {
            if (!_questGroupActiveService.IsActive(group))
            {
                continue;
            }
            _activeQuestGroups.Add(group);
            if (_previouslyActive.Contains(group))
            {
                group.Refresh();
                continue;
            }
            // The listener is called last, so it sees a group that is already activated and
            // refreshed.
            group.Activate();
            group.Refresh();
            _eventsListener.OnQuestGroupActivated(group);
        }
        // Runs after the active list is complete, since a group missing from it is taken as ended.
        foreach (var group in _previouslyActive)
        {
            if (_activeQuestGroups.Contains(group))
            {
                continue;
            }
            group.Deactivate();
            _eventsListener.OnQuestGroupDeactivated(group);
        }
    }

    public void RefreshQuests()
    {
        if (!_isInitialized)
        {
            return;
        }
        // The index loop reads the count anew at each step, so a change to the active list during
        // a refresh does not throw as it would in a foreach.
        for (var i = 0; i < _activeQuestGroups.Count; i++)
        {
            _activeQuestGroups[i].RefreshQuests();
        }
    }

    /// <summary>
    /// Counts completed, unclaimed quests of the active groups and stops at the limit: with a limit
    /// of 3 and two groups holding two such quests each, it returns 3 at the second group's first.
    /// </summary>
    public int GetClaimableQuestsCount(int limit)
    {
        if (limit < 1)
        {
            return 0;
        }
        var count = 0;
        foreach (var group in _activeQuestGroups)
        {
            foreach (var quest in group.ActiveQuests)
            {
                if (!quest.IsCompleted || quest.IsClaimed) continue;
                if (++count >= limit) return limit;
            }
        }
        return count;
    }

    public ILocalQuestController? FindQuest(string id)
    {
        // Before Initialize a miss is expected and stays silent; afterwards an unknown id is
        // logged as an error.
        if (!_isInitialized)
        {
            return null;
        }
        if (_quests.TryGetValue(id, out var quest))
        {
            return quest;
        }
        FrameworkLog.Error("could not find quest with id = " + id);
        return null;
    }

    public ILocalQuestGroupController? FindQuestGroup(string id) => FindGroup(id);

    public void LoadCityQuests(LocalQuestsSystemSaveModel? saveModel) => Load(saveModel, city: true);

    public void LoadGlobalQuests(LocalQuestsSystemSaveModel? saveModel) => Load(saveModel, city: false);

    public LocalQuestsSystemSaveModel SaveCityQuests() => Save(city: true);

    public LocalQuestsSystemSaveModel SaveGlobalQuests() => Save(city: false);

    private LocalQuestGroupController? FindGroup(string id)
    {
        if (!_isInitialized)
        {
            return null;
        }
        if (_questGroups.TryGetValue(id, out var group))
        {
            return group;
        }
        FrameworkLog.Error("could not find quest group with id = " + id);
        return null;
    }

    /// <summary>
    /// Hands each record to its group. It needs Initialize to have run, because without controllers
    /// the records are dropped.
    /// </summary>
    private void Load(LocalQuestsSystemSaveModel? saveModel, bool city)
    {
        if (saveModel?.questGroups is not { } records || !_isInitialized)
        {
            return;
        }
        foreach (var record in records)
        {
            // Groups no longer configured (or disabled) are skipped without a word.
            if (record?.id is not { } id || !_questGroups.TryGetValue(id, out var group))
            {
                continue;
            }
            // Each group type other than CITY belongs to the global part. A DAILY record in the
            // city part gives false != true, so it is logged and skipped.
            if ((group.Model.StaticModel.Type == eQuestGroupType.CITY) != city)
            {
                FrameworkLog.Error("quest group = " + id + (city ? " is not a city quest group!" : " is not a global quest group!"));
                continue;
            }
            group.Load(record);
        }
    }

    /// <summary>The city's or the global groups as saved: each group hands in its last record while it stands still,
    /// and so is the last record handed in again while every group's is.</summary>
    private LocalQuestsSystemSaveModel Save(bool city)
    {
        var kept = city ? _savedCityGroups : _savedGlobalGroups;
        foreach (var group in _activeQuestGroups)
        {
            if ((group.Model.StaticModel.Type == eQuestGroupType.CITY) == city)
            {
                kept.Add(group.Save());
            }
        }
        var groups = kept.Take(out var same);
        // The ref local points at the field itself, so the assignment below also stores the new
        // record for the next save to compare and reuse. A plain local would lose it.
        ref var record = ref city ? ref _savedCity : ref _savedGlobal;
        return same && record is not null ? record : record = new LocalQuestsSystemSaveModel { questGroups = groups };
    }

    /// <summary>
    /// The city and global parts keep separate lists and records, so saving one does not disturb
    /// what the other last handed in.
    /// </summary>
    private readonly KeptSaveList<LocalQuestGroupSaveModel> _savedCityGroups = new(), _savedGlobalGroups = new();
    private LocalQuestsSystemSaveModel? _savedCity, _savedGlobal;

    private void OnDayChange() => ResetActive(eQuestGroupType.DAILY);

    private void OnWeekChange() => ResetActive(eQuestGroupType.WEEKLY);

    private void ResetActive(eQuestGroupType type)
    {
        // Works on a copy, because a reset that leads to RefreshQuestGroups would change the
        // active list during the loop.
        foreach (var group in _activeQuestGroups.ToList())
        {
            if (group.Model.StaticModel.Type == type && group is ILocalQuestGroupTimedController timed)
            {
                timed.ResetQuests();
            }
        }
    }
}
