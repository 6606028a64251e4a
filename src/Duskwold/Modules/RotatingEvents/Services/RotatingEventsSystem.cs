using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>
/// The module's root: the current event (made once per game scene from the server's record and its template row),
/// its start and finish as the clock passes them, the score, the claims, the pass and the chest board. Every change is
/// told to the emitter. Nothing here throws: without an event the queries answer false, zero or a closed board.
/// </summary>
public sealed class RotatingEventsSystem : IRotatingEventsSystem
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IRotatingEventsRepository _repository = null!;
    [Inject] private IRotatingEventsEventsEmitter _emitter = null!;
    [Inject] private IRotatingEventsDynamicDataService _dynamicData = null!;
    [Inject] private IRotatingEventsRewardsClaimService _claimService = null!;
    [Inject] private IRotatingEventsAvailabilityService _availability = null!;
    [Inject] private IRotatingEventsDecksService _decks = null!;
    [Inject] private Log _log = null!;

    // A second tap while a step's claim is on its way sends nothing: the server would refuse it anyway.
    private readonly HashSet<string> _claimsInFlight = new(StringComparer.Ordinal);
    private string _runningEventId = "";
    private RotatingEventController? _controller;

    public bool HasEvent => _controller != null && _availability.IsAvailable;

    public IRotatingEventController? EventController => _controller;

    public string? RewardsPendingEventId { get; private set; }

    public void Initialize()
    {
        RewardsPendingEventId = null;
        if (_dynamicData.GetRotatingEventDynamicModel() is not { } dynamicModel
            || _repository.GetRotatingEventStaticModel(dynamicModel.TemplateId) is not { } staticModel)
        {
            return;
        }
        var model = new RotatingEventModel(staticModel, dynamicModel,
            _repository.GetRotatingEventRewardStaticModels(staticModel.RewardIds),
            _repository.GetRotatingEventRewardStaticModels(staticModel.PremiumRewardIds));
        _controller = new RotatingEventController(model);
        _container.Inject(_controller);
        _controller.Initialize();
    }

    public void Dispose()
    {
        _controller = null;
        _claimsInFlight.Clear();
        RewardsPendingEventId = null;
    }

    public void Tick(float deltaTime)
    {
        if (!HasEvent || _controller is not { } controller)
        {
            return;
        }
        var runId = controller.Model.DynamicModel.Id;
        if (controller.IsActive && _runningEventId != runId)
        {
            _emitter.OnRotatingEventStarted(controller);
            _runningEventId = runId;
            return;
        }
        if (controller.HasFinished && _runningEventId == runId)
        {
            RewardsPendingEventId = runId;
            _emitter.OnRotatingEventFinished(controller);
            _runningEventId = "";
        }
    }

    public void AddScore(int amount)
    {
        if (!HasEvent || _controller is not { } controller)
        {
            return;
        }
        controller.AddScore(amount);
        _emitter.OnRotatingEventScoreAdded(controller, amount);
    }

    public bool IsRewardClaimed(string rewardId) => HasEvent && _dynamicData.IsRewardClaimed(rewardId);

    public bool CanClaimAnyReward() =>
        HasEvent && _controller is { } controller
        && (controller.Model.Rewards.Any(r => CanClaimReward(r.Id)) || controller.Model.PremiumRewards.Any(r => CanClaimReward(r.Id)));

    public bool CanClaimReward(string rewardId)
    {
        if (_controller is not { } controller || IsRewardClaimed(rewardId))
        {
            return false;
        }
        var model = controller.Model;
        var index = model.FindRewardIndex(rewardId, out var isPremium);
        if (index < 0)
        {
            _log.Error(RotatingEventsRepository.MissingRewardLog + rewardId);
            return false;
        }
        if (isPremium && !model.HasPremiumPass)
        {
            return false;
        }
        var goals = model.StaticModel.ProgressGoals;
        return index < goals.Count && model.Score >= goals[index];
    }

    public void ClaimReward(string rewardId, Action<bool> onRewardClaimed)
    {
        if (!CanClaimReward(rewardId) || _controller is not { } controller || !_claimsInFlight.Add(rewardId))
        {
            onRewardClaimed(false);
            return;
        }
        var model = controller.Model;
        var index = model.FindRewardIndex(rewardId, out var isPremium);
        var reward = (isPremium ? model.PremiumRewards : model.Rewards)[index];
        _claimService.ClaimReward(reward, success =>
        {
            _claimsInFlight.Remove(rewardId);
            onRewardClaimed(success);
            if (success)
            {
                _emitter.OnRotatingEventRewardClaimed(rewardId, index, isPremium);
            }
        });
    }

    public void PurchasePremiumPass()
    {
        if (_controller is not { } controller)
        {
            return;
        }
        controller.SetPremiumPassPurchased();
        _emitter.OnRotatingEventPremiumPassPurchased(controller);
    }

    public void MarkChestAsOpened(int index)
    {
        if (_controller is not { } controller)
        {
            return;
        }
        controller.MarkChestAsOpened(index);
        _emitter.OnRotatingEventChestOpened(index);
    }

    public void MarkGachaCinematicAsWatched()
    {
        if (_controller is not { } controller)
        {
            return;
        }
        controller.MarkGachaCinematicAsWatched();
        _emitter.OnRotatingEventGachaCinematicWatched();
    }

    public void ResetChestOpened()
    {
        if (_controller is not { } controller)
        {
            return;
        }
        controller.ResetChestOpened();
        _emitter.OnRotatingEventChestReset();
    }

    public bool[] GetChestsOpened() =>
        HasEvent && _controller is { } controller ? controller.Model.ChestsOpened : new bool[_decks.GetArtifactsChestAmount()];

    public bool HasWatchedGachaCinematic() => HasEvent && _controller is { Model.HasWatchedGachaCinematic: true };

    public IRotatingEventRewardStaticModel? GetRewardStaticModel(string rewardStaticId) => _repository.GetRotatingEventRewardStaticModel(rewardStaticId);

    public RotatingEventsPersistentModel Save()
    {
        var record = new RotatingEventsPersistentModel();
        if (_controller is not { HasStarted: true } controller)
        {
            return record;
        }
        var model = controller.Model;
        // A run whose start was never told (the events were still locked) is not saved as running: a load would take
        // it as told, and its start (the tallies, the report owed at its end) would never come once the events open.
        if (_runningEventId != model.DynamicModel.Id && !controller.HasFinished)
        {
            return record;
        }
        record.currentEventId = model.DynamicModel.Id;
        record.currentEventType = model.StaticModel.Id;
        record.currentEventProgress = model.Score;
        record.hasPremiumPass = model.HasPremiumPass;
        record.chestOpened = (bool[])model.ChestsOpened.Clone();
        record.hasWatchedGachaCinematic = model.HasWatchedGachaCinematic;
        return record;
    }

    public void Load(RotatingEventsPersistentModel record)
    {
        if (_controller is not { } controller)
        {
            return;
        }
        if (record.currentEventId != controller.Model.DynamicModel.Id)
        {
            controller.ResetChestOpened();
            controller.ResetGachaCinematicShown();
            _emitter.OnRotatingEventLoadedFinished(record.currentEventId, record.currentEventType);
            return;
        }
        controller.SetProgress(record.currentEventProgress);
        if (record.hasPremiumPass)
        {
            controller.SetPremiumPassPurchased();
        }
        _runningEventId = record.currentEventId;
        controller.SetChestsOpened(ChestBoard(record.chestOpened));
        controller.SetGachaCinematicShown(record.hasWatchedGachaCinematic);
        if (controller.HasFinished)
        {
            // The run finished while the game was closed (the server keeps a scored run until its prizes are claimed).
            // Its city goes before the cities load, so the start opens the village, simulates the time away there and
            // welcomes the player back once; the finish is still reported on the first frame, with no journey left.
            _emitter.OnRotatingEventLoadedAfterItsFinish(record.currentEventId);
        }
    }

    public void PostLoad(RotatingEventsPersistentModel record)
    {
        if (_controller is { } controller && record.currentEventId != controller.Model.DynamicModel.Id)
        {
            _emitter.OnRotatingEventPostLoadedFinished(record.currentEventId, record.currentEventType);
        }
    }

    public void ClearRewardsPendingEventId() => RewardsPendingEventId = null;

    /// <summary>A saved board of another length (a damaged file) is laid on a board of the right size.</summary>
    private bool[] ChestBoard(bool[]? saved)
    {
        var board = new bool[_decks.GetArtifactsChestAmount()];
        if (saved != null)
        {
            Array.Copy(saved, board, Math.Min(saved.Length, board.Length));
        }
        return board;
    }
}
