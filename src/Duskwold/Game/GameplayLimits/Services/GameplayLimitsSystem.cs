/*
 * Keeps the controllers in a dictionary by limit id. Initialize fills it from the repository and
 * subscribes to the day change; Dispose undoes both. Load only restores limits already in the
 * dictionary, so it has to run after Initialize. Whatever changes the counters also marks the kept
 * save record as changed, which makes the next Save rebuild it. Increases and day changes then
 * notify the emitter, if there is one.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Time.Timers;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.GameplayLimits.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Game.GameplayLimits.Services;

/// <summary>
/// One controller per row, in row order. The day change comes from the timers (08:00 local time, also when it
/// passed while the game was closed) and zeroes the daily counters; session counters live until the next set-up of
/// the game scene.
/// </summary>
public sealed class GameplayLimitsSystem : IGameplayLimitsSystem
{
    [Inject] private IGameplayLimitsRepository _repository = null!;
    [Inject] private ITimersService _timers = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IGameplayLimitsEventsEmitter? _events = null;

    private readonly Dictionary<string, GameplayLimitController> _limits = new();
    /// <summary>
    /// A new path that moves a counter must call Changed on this, or Save returns the old counts.
    /// </summary>
    private readonly KeptSaveRecord<GameplayLimitsSaveModel> _record = new();

    public void Initialize()
    {
        _limits.Clear();
        // Assigning by index lets a later row with the same id replace the earlier one, where Add
        // would throw.
        foreach (var statics in _repository.StaticModels) _limits[statics.Id] = new GameplayLimitController(new GameplayLimitModel(statics));
        _record.Changed();
        _timers.SubscribeToDayEvent(OnDayChange);
    }

    public void Dispose()
    {
        _timers.UnsubscribeFromDayEvent(OnDayChange);
        _limits.Clear();
        _record.Changed();
    }

    public IGameplayLimitController? Find(string id)
    {
        // An unknown id is logged as an error here, while the other lookups quietly treat it as
        // unlimited; ask IsLimited first where a missing row is normal.
        if (_limits.TryGetValue(id, out var limit)) return limit;
        _log.Error("Not possible to found gameplay limit with id " + id);
        return null;
    }

    public bool IsLimited(string id) => _limits.ContainsKey(id);

    public void IncreaseLimitCounter(string id, int amount)
    {
        if (!_limits.TryGetValue(id, out var limit)) return;
        limit.IncreaseCounter(amount);
        _record.Changed();
        // Comes after the record is marked, because the emitter may save at once and would
        // otherwise get the old counts.
        _events?.OnLimitCounterIncreased(id);
    }

    public void DecreaseLimitCounter(string id, int amount)
    {
        if (!_limits.TryGetValue(id, out var limit)) return;
        limit.DecreaseCounter(amount);
        // No event is raised, so a decrease is only written with the next save that something else
        // asks for.
        _record.Changed();
    }

    public bool HasReachedLimit(string id) => _limits.TryGetValue(id, out var limit) && limit.IsLimitReached();

    public int GetMaxObtainableAmount(string id) => _limits.TryGetValue(id, out var limit) ? limit.GetMaxObtainableAmount() : int.MaxValue;

    public int GetRemainingTime() => _timers.SecondsUntilNextDay;

    /// <summary>The daily counters; the record of the last save while no counter has moved since.</summary>
    public GameplayLimitsSaveModel Save() => _record.Get(_limits, static limits =>
        new GameplayLimitsSaveModel { gameplayLimits = limits.Values.Select(l => l.Save()).OfType<GameplayLimitSaveModel>().ToList() });

    public void Load(GameplayLimitsSaveModel? save)
    {
        // A save without this section leaves the counters as they are.
        if (save?.gameplayLimits is null) return;
        foreach (var record in save.gameplayLimits)
        {
            // A record whose id has no row is skipped, and so is missing from the next save.
            if (record is not null && _limits.TryGetValue(record.id, out var limit)) limit.Load(record);
        }
        _record.Changed();
    }

    private void OnDayChange()
    {
        // Zeroed before the emitter is told, so the save it triggers already holds the new day;
        // counters at 0 are left out of it.
        foreach (var limit in _limits.Values) limit.ResetDailyCounter();
        _record.Changed();
        _events?.OnDayChange();
    }
}
