namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A battle room (battle, boss or mini-boss) and the battle scene it is fought in.</summary>
public interface IDungeonRoomBattleModel : IDungeonRoomModel
{
    string BattleScene { get; }
}
