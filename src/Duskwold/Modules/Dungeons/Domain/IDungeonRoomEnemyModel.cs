namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonRoomEnemyModel
{
    string UnitId { get; }

    /// <summary>Above 0; before the run's difficulty scales it.</summary>
    int Amount { get; }
}
