using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.GameplayLimits.Services;

/// <summary>Saves when a day's counters change, so a counted limit is not lost with a crash.</summary>
public sealed class GameplayLimitsEventsEmitter : IGameplayLimitsEventsEmitter
{
    [Inject] private ISaveService _save = null!;

    public void OnDayChange() => _save.Save();

    public void OnLimitCounterIncreased(string id) => _save.Save();
}
