namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The action side of the dungeon screens. It keeps no state; refusals are logged and change nothing.</summary>
public interface IDungeonsUIService
{
    /// <summary>Closes a run that ended: its loot goes to the reward screens and the dungeon's point is finalised.</summary>
    void FinalizeDungeon(string dungeonId, Action? onClosed);

    /// <summary>Leaving a run closes it exactly as finishing it does.</summary>
    void LeaveDungeon(string dungeonId, Action? onClosed);
}
