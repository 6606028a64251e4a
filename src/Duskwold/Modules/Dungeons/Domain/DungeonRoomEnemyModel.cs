/*
 * Pairs an enemy unit with its configured count, before the run's difficulty scales it.
 */
namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonRoomEnemyModel(string UnitId, int Amount) : IDungeonRoomEnemyModel;
