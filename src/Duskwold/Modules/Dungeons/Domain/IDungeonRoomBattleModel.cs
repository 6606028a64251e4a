namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A battle room (battle, boss or mini-boss) and the battle scene it is fought in.</summary>
public interface IDungeonRoomBattleModel : IDungeonRoomModel
{
    /// <summary>At their configured counts; the run's difficulty scales them (see <see cref="IDungeonController.GetEnemiesForRoom"/>).</summary>
    IReadOnlyList<IDungeonRoomEnemyModel> Enemies { get; }

    string BattleScene { get; }
}
