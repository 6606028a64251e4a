namespace Duskwold.UI.Framework.Game;

/// <summary>The covered transition navigation plays when it opens a menu of this kind.</summary>
public enum eMenuTransition
{
    None = 0,
    Mine = 1,
    Witch = 2,
    Attack = 3,
    Travel = 4,
    Environment = 5,
    Castle = 6,
    Battle = 7,
    DungeonBattleEnter = 8,
    DungeonBattleExit = 9,
}
