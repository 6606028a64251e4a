/*
 * Requests the player's fights from the server and filters those in the store. RefreshData only
 * reports the outcome and writes no entries itself; FindEntries reads whatever the store holds
 * when enumerated.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.CombatLog.Domain;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CombatLog.Services;

public sealed class CombatLogSystem : ICombatLogSystem
{
    [Inject] private IWarehouse<ICombatLogEntry> _entries = null!;
    [Inject] private CallFactory _calls = null!;

    public void RefreshData(Action<bool>? callback)
    {
        // When no call can be created, the callback hears false at once, before RefreshData
        // returns.
        if (_calls.Create<CallRefreshCombatLog>() is not { } call)
        {
            callback?.Invoke(false);
            return;
        }
        call.Call(_ => callback?.Invoke(true), _ => callback?.Invoke(false));
    }

    /// <summary>
    /// The filters combine with "and", and None falls to the default arm that passes all. For
    /// example, a null context with Victory and Defense keeps the fights won while being attacked,
    /// in any context.
    /// </summary>
    public IEnumerable<ICombatLogEntry> FindEntries(string? context, EVictoryFilter victory, ETypeFilter type) =>
        _entries.Where(entry =>
            (string.IsNullOrEmpty(context) || entry.Context == context)
            && victory switch
            {
                EVictoryFilter.Victory => entry.IsVictory,
                EVictoryFilter.Defeat => !entry.IsVictory,
                _ => true,
            }
            && type switch
            {
                ETypeFilter.Attack => !entry.IsDefense,
                ETypeFilter.Defense => entry.IsDefense,
                _ => true,
            });
}
