/*
 * Tells FreeTimedChestSystem which chest is next and how long to wait, keeping no state of its
 * own. After a claim the system calls AdvanceChest, then reads the wait for its new timestamp.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;

namespace Duskwold.Modules.FreeTimedChest.Services;

/// <summary>The free chests come in turn from the chest path "free_daily"; the wait between two is a global duration.</summary>
public sealed class FreeTimedChestDataService : IFreeTimedChestDataService
{
    public const string CHEST_PATH = "free_daily";
    public const string CooldownGlobal = Duskwold.Rules.Gacha.FreeChest.WaitGlobal;

    [Inject] private IGlobalsSystem _globalsSystem = null!;
    [Inject] private IChestPathsService _chestPathsService = null!;
    [Inject] private Log _log = null!;

    public void AdvanceChest()
    {
        // A failed advance is only logged, so the caller still restarts the wait.
        if (!_chestPathsService.TryAdvance(CHEST_PATH))
        {
            _log.Error("Could not advance path with id = " + CHEST_PATH);
        }
    }

    public string? GetCurrentChestId()
    {
        if (_chestPathsService.TryGetNext(CHEST_PATH, out var chestId))
        {
            return chestId;
        }
        _log.Error("Could not get chest id for path with id = " + CHEST_PATH);
        return null;
    }

    /// <summary>
    /// TimeValue turns the global's text into seconds, which the system adds to the server time: a
    /// wait of 3600 begun at 1000 ends at 4600.
    /// </summary>
    public int GetChestMaxCooldown() => new TimeValue(_globalsSystem.GetString(CooldownGlobal, "")).Seconds;
}
