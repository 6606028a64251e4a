namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The dungeon screens a dungeon battle comes back to; the dungeon screens implement it.</summary>
public interface IDungeonBattleScreens
{
    /// <summary>After a dungeon battle: the world map on the dungeon's marker with the dungeon menu over it.</summary>
    void ShowDungeonScreens(string dungeonId);

    /// <summary>The dungeon menu plays the room's rewards.</summary>
    void GiveDungeonRoomRewardsAnimated(string roomId);

    /// <summary>
    /// The blessings a won room offers, over the battle; <paramref name="onClosed"/> runs once the choice has closed,
    /// whether a blessing was taken or given up (at once when there is nothing to offer).
    /// </summary>
    void OfferRoomBlessings(string dungeonId, string roomId, Action onClosed);
}
