namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The full-screen transitions of battles, numbered as the screens' transitions are.</summary>
public enum eBattleTransition
{
    Battle = 7,
    DungeonBattleEnter = 8,
    DungeonBattleExit = 9,
}
