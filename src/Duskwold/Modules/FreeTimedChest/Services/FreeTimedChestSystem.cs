using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.FreeTimedChest.Persistence;

namespace Duskwold.Modules.FreeTimedChest.Services;

/// <summary>
/// Keeps the server time at which the next free chest may be taken (0 for a new player: the first one is there at
/// once) and tells the open screens, once per change, when the wait is over.
/// </summary>
public sealed class FreeTimedChestSystem : IFreeTimedChestSystem
{
    [Inject] private IFreeTimedChestDataService _dataService = null!;
    [Inject] private IFreeTimedChestEventsEmitter _emitter = null!;
    [Inject] private ITimeProvider _serverTime = null!;
    [Inject] private IShopTypeABTestService _shopType = null!;

    private int _nextAvailableTimestamp;
    private bool _wasAvailable;

    public bool IsChestAvailable => _shopType.IsNew() && ChestCooldown == 0;

    public int ChestCooldown => Math.Max(0, _nextAvailableTimestamp - _serverTime.Time);

    public string? ChestId => _dataService.GetCurrentChestId();

    public void Initialize() => _wasAvailable = false;

    public void Dispose()
    {
    }

    public void Tick(float deltaTime)
    {
        var available = IsChestAvailable;
        if (available && !_wasAvailable)
        {
            _emitter.OnChestCooldownFinished();
        }
        _wasAvailable = available;
    }

    public void ResetCooldown()
    {
        _dataService.AdvanceChest();
        _nextAvailableTimestamp = _serverTime.Time + _dataService.GetChestMaxCooldown();
        _emitter.OnCooldownReset();
    }

    public FreeTimedChestSaveModel Save() => new() { targetTimestamp = _nextAvailableTimestamp };

    /// <summary>A chest already there when the save is read raises no "finished" event.</summary>
    public void Load(FreeTimedChestSaveModel? model)
    {
        if (model == null)
        {
            return;
        }
        _nextAvailableTimestamp = model.targetTimestamp;
        _wasAvailable = IsChestAvailable;
    }
}
