using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// What every kind of group shares: its quests by id in the configured order and sorted by id, the quests shown
/// now, the claimed count, the completion prize, and the saved record. A claim of a quest shown makes the group
/// choose again, so it moves on before anyone else hears of the claim.
/// </summary>
public abstract class LocalQuestGroupController : ILocalQuestGroupController, ILocalQuestClaimListener
{
    [Inject] protected ILocalQuestsRewardsService _rewardsService = null!;
    [Inject] protected ILocalQuestsEventsListener _eventsListener = null!;

    protected readonly Dictionary<string, LocalQuestController> _quests = new(StringComparer.Ordinal);
    protected readonly List<LocalQuestController> _questsOrdered;
    protected readonly LocalQuestGroupModel _model;
    protected readonly List<LocalQuestController> _activeQuests = [];

    /// <summary>The shown quests before a choice, kept to tell which ones left (reused, so a choice allocates nothing).</summary>
    private readonly List<LocalQuestController> _previous = [];
    private bool _claimingPrize;

    protected LocalQuestGroupController(LocalQuestGroupModel model, IEnumerable<LocalQuestController> quests)
    {
        _model = model;
        foreach (var quest in quests)
        {
            _quests[quest.Id] = quest;
        }
        // Ids sorted by the invariant culture's text order: culture-aware, and the same on every machine.
        _questsOrdered = [.. _quests.Values.OrderBy(q => q.Id, StringComparer.InvariantCulture)];
    }

    public virtual ILocalQuestGroupModel Model => _model;

    public virtual IReadOnlyList<ILocalQuestController> ActiveQuests => _activeQuests;

    public string Id => _model.StaticModel.Id;

    public virtual int ClaimedQuestsCount => CountClaimed(_questsOrdered);

    public virtual bool AllQuestsClaimed => CountClaimed(_questsOrdered) == _questsOrdered.Count;

    /// <summary>How many of the quests are claimed (a loop over the list, so a refresh allocates nothing).</summary>
    protected static int CountClaimed(List<LocalQuestController> quests)
    {
        var count = 0;
        foreach (var quest in quests)
        {
            if (quest.IsClaimed) count++;
        }
        return count;
    }

    public abstract void Refresh();

    public virtual void RefreshQuests()
    {
        for (var i = 0; i < _activeQuests.Count; i++)
        {
            _activeQuests[i].Refresh();
        }
    }

    public virtual async Task<bool> ClaimCompletionRewards()
    {
        if (!CanClaimPrize || _claimingPrize)
        {
            return false;
        }
        _claimingPrize = true;
        try
        {
            if (!await _rewardsService.ClaimCompletionRewards(this) || _model.HasClaimedPrize)
            {
                return false;
            }
            _model.HasClaimedPrize = true;
        }
        finally
        {
            _claimingPrize = false;
        }
        _eventsListener.OnQuestGroupClaimed(this);
        return true;
    }

    /// <summary>Every quest claimed and the prize not yet taken.</summary>
    protected virtual bool CanClaimPrize => AllQuestsClaimed && !_model.HasClaimedPrize;

    public virtual void OnQuestClaimed(ILocalQuestController quest)
    {
        if (quest is LocalQuestController controller && _activeQuests.Contains(controller))
        {
            Refresh();
        }
    }

    public virtual void Activate()
    {
    }

    public void Deactivate()
    {
        foreach (var quest in _activeQuests)
        {
            quest.Deactivate();
        }
        _activeQuests.Clear();
    }

    /// <summary>The quests shown, then every claimed quest of the group (a claimed quest still shown is written twice).</summary>
    public virtual LocalQuestGroupSaveModel Save()
    {
        foreach (var quest in _activeQuests)
        {
            SavedQuests.Add(quest.Save(isActive: true));
        }
        foreach (var quest in _quests.Values)
        {
            if (quest.IsClaimed) SavedQuests.Add(quest.Save(isActive: false));
        }
        return Saved<LocalQuestGroupSaveModel>();
    }

    /// <summary>The quests' records of this save, added in order; each quest hands in its last one while it stands still.</summary>
    protected KeptSaveList<LocalQuestSaveModel> SavedQuests { get; } = new();

    private LocalQuestGroupSaveModel? _saved;

    /// <summary>The group's record around the quests' records added: the last one while it holds them all and the
    /// prize as it stands, else a new one (with a list of its own, as the last record's is never changed).</summary>
    protected LocalQuestGroupSaveModel Saved<TRecord>() where TRecord : LocalQuestGroupSaveModel, new()
    {
        var quests = SavedQuests.Take(out var same);
        if (same && _saved is TRecord saved && saved.id == Id && saved.hasClaimedPrize == _model.HasClaimedPrize)
        {
            return saved;
        }
        return _saved = new TRecord { id = Id, hasClaimedPrize = _model.HasClaimedPrize, quests = same ? [.. quests] : quests };
    }

    /// <summary>The saved quests shown become the shown ones again; records of quests no longer configured are skipped.</summary>
    public virtual void Load(LocalQuestGroupSaveModel record)
    {
        _activeQuests.Clear();
        foreach (var entry in record.quests ?? [])
        {
            if (entry?.id is not { } id || !_quests.TryGetValue(id, out var quest))
            {
                continue;
            }
            quest.Load(entry);
            if (entry.isActive && !_activeQuests.Contains(quest))
            {
                _activeQuests.Add(quest);
            }
        }
        _model.HasClaimedPrize = record.hasClaimedPrize;
    }

    /// <summary>Makes <paramref name="chosen"/> the quests shown: those that leave are deactivated, the new ones
    /// activated; every one shown gets <paramref name="claimListener"/> and is read again.</summary>
    protected void Show(List<LocalQuestController> chosen, ILocalQuestClaimListener? claimListener)
    {
        _previous.Clear();
        _previous.AddRange(_activeQuests);
        foreach (var quest in _previous)
        {
            if (!chosen.Contains(quest)) quest.Deactivate();
        }
        _activeQuests.Clear();
        _activeQuests.AddRange(chosen);
        foreach (var quest in _activeQuests)
        {
            if (!_previous.Contains(quest)) quest.Activate();
            quest.SetClaimListener(claimListener);
            quest.Refresh();
        }
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} ({1})", Id, _model.StaticModel.Type);
}
