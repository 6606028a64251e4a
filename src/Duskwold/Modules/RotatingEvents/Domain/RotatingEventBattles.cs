using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The event battles as the event counts them.</summary>
public static class RotatingEventBattles
{
    /// <summary>The event battles won so far, every battle's wins counted.</summary>
    public static int CompletedBattles(IBattleSystem battles) => battles.GeneratePersistentModel().completedBattles?.Values.Sum() ?? 0;
}
