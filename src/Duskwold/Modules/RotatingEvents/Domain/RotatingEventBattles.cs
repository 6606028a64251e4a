using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The event battles as the event counts them.</summary>
public static class RotatingEventBattles
{
    public const int DefaultBattlesWonToShowGachaMonster = 2;

    /// <summary>Whether the battles won reach "BATTLES_WON_TO_SHOW_GACHA_MONSTER" (2 by default): the chest building opens and its monster shows.</summary>
    public static bool HaveWonEnoughForGachaMonster(IBattleSystem battles, IGlobalsSystem globals) =>
        battles.CompletedBattlesCount >= globals.GetInt(RotatingEventsConstants.BATTLES_WON_TO_SHOW_GACHA_MONSTER_ID, DefaultBattlesWonToShowGachaMonster);
}
