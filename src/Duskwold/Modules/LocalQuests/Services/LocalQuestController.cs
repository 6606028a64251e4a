using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// One quest: its value is the statistic read at the last refresh less the start value (0 for a GLOBAL goal, the
/// statistic when the quest became active for a QUEST goal). A claimed quest is never read again.
/// </summary>
public sealed class LocalQuestController(LocalQuestModel model) : ILocalQuestController
{
    /// <summary>A change of the statistic smaller than this is not told to the screens.</summary>
    public const double UpdateThreshold = 0.001;

    [Inject] private ILocalQuestsGoalProgressService _goalProgressService = null!;
    [Inject] private ILocalQuestsRewardsService _rewardsService = null!;
    [Inject] private ILocalQuestsEventsListener _eventsListener = null!;

    private readonly LocalQuestModel _model = model;
    private ILocalQuestClaimListener? _claimListener;
    private bool _claiming;

    public ILocalQuestModel Model => _model;

    public string Id => _model.StaticModel.Id;

    public ILocalQuestGoalStaticModel Goal => _model.StaticModel.Goal;

    public double CurrentValue => _model.CurrentValueRaw - _model.StartValue;

    public bool IsCompleted => CurrentValue >= Goal.Value;

    public float Progress
    {
        get
        {
            if (IsCompleted)
            {
                return 1f;
            }
            var value = Goal.Value;
            var progress = value > 0 ? (float)(CurrentValue / value) : 0f;
            return float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        }
    }

    public bool IsClaimed => _model.IsClaimed;

    public async Task<bool> Claim(SceneObject? source)
    {
        if (_model.IsClaimed || !IsCompleted || _claiming)
        {
            return false;
        }
        _claiming = true;
        try
        {
            // The reward is credited (gems: by the server) before the quest counts as claimed: a refused grant
            // leaves it claimable, and both happen in the frame the grant completes, so a save holds both or neither.
            if (!await _rewardsService.ClaimRewards(this, source) || _model.IsClaimed)
            {
                return false;
            }
            _model.IsClaimed = true;
        }
        finally
        {
            _claiming = false;
        }
        _claimListener?.OnQuestClaimed(this);
        _eventsListener.OnQuestClaimed(this);
        return true;
    }

    public void Refresh()
    {
        if (_model.IsClaimed)
        {
            return;
        }
        var wasCompleted = IsCompleted;
        var old = _model.CurrentValueRaw;
        _model.CurrentValueRaw = _goalProgressService.GetGoalParameterCurrentValue(this);
        if (Math.Abs(old - _model.CurrentValueRaw) > UpdateThreshold)
        {
            _eventsListener.OnQuestUpdated(this);
        }
        if (!wasCompleted && IsCompleted)
        {
            _eventsListener.OnQuestCompleted(this);
        }
    }

    public void Reset() => _model.IsClaimed = false;

    public void Activate()
    {
        ResetStartValue();
        _eventsListener.OnQuestActivated(this);
    }

    public void Deactivate() => _eventsListener.OnQuestDeactivated(this);

    public void SetClaimListener(ILocalQuestClaimListener? listener) => _claimListener = listener;

    public void ResetStartValue() =>
        _model.StartValue = Goal.Context == eQuestContext.GLOBAL ? 0d : _goalProgressService.GetGoalParameterCurrentValue(this);

    /// <summary>A record saved for another goal (its context or parameter changed in the configuration since).</summary>
    public bool IsObsolete(LocalQuestSaveModel record) =>
        record.goalContext != ContextName() || record.goalParameter != Goal.Parameter;

    /// <summary>The quest's record, as shown or as claimed and no longer shown: the last one made so while it holds what
    /// the quest would write now (a record is never changed once made, so the next save may hand it in again).</summary>
    public LocalQuestSaveModel Save(bool isActive)
    {
        ref var saved = ref isActive ? ref _savedShown : ref _savedClaimed;
        if (saved is { } last && last.id == Id && last.isClaimed == _model.IsClaimed && SavedValues.Same(last.startValue, _model.StartValue)
            && !IsObsolete(last))
        {
            return last;
        }
        return saved = new LocalQuestSaveModel
        {
            id = Id,
            isActive = isActive,
            isClaimed = _model.IsClaimed,
            startValue = _model.StartValue,
            goalContext = ContextName(),
            goalParameter = Goal.Parameter,
        };
    }

    private LocalQuestSaveModel? _savedShown, _savedClaimed;
    private (eQuestContext Context, string? Name) _contextName;

    // the goal's context by name, as saved, named once rather than at every save
    private string ContextName()
    {
        var context = Goal.Context;
        if (_contextName.Name is null || _contextName.Context != context)
        {
            _contextName = (context, context.ToString());
        }
        return _contextName.Name!;
    }

    /// <summary>A QUEST goal starts from the smaller of the saved start and the statistic now, so a statistic that went
    /// down never gives negative progress; a claimed quest keeps its start value; a record for another goal, or with a
    /// start that is no number, starts afresh.</summary>
    public void Load(LocalQuestSaveModel record)
    {
        _model.IsClaimed = record.isClaimed;
        if (_model.IsClaimed)
        {
            return;
        }
        if (IsObsolete(record) || !double.IsFinite(record.startValue))
        {
            ResetStartValue();
            return;
        }
        _model.StartValue = Goal.Context == eQuestContext.GLOBAL
            ? 0d
            : Math.Min(record.startValue, _goalProgressService.GetGoalParameterCurrentValue(this));
    }
}
