using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The event battles as the event counts them.</summary>
public static class RotatingEventBattles
{
    /// <summary>The event battles won so far, every battle's wins counted.</summary>
    public static int CompletedBattles(IBattleSystem battles) => battles.GeneratePersistentModel().completedBattles?.Values.Sum() ?? 0;

    public const int DefaultBattlesWonToShowGachaMonster = 2;

    /// <summary>Whether the battles won reach "BATTLES_WON_TO_SHOW_GACHA_MONSTER" (2 by default): the chest building opens and its monster shows.</summary>
    public static bool HaveWonEnoughForGachaMonster(IBattleSystem battles, IGlobalsSystem globals) =>
        CompletedBattles(battles) >= globals.GetInt(RotatingEventsConstants.BATTLES_WON_TO_SHOW_GACHA_MONSTER_ID, DefaultBattlesWonToShowGachaMonster);
}
