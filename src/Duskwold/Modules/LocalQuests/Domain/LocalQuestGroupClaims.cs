namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>What a quest group holds for the player to take, as its badges read it.</summary>
public static class LocalQuestGroupClaims
{
    /// <summary>A timed group with every quest of its draw claimed and its gift not taken, or any quest shown done and
    /// not claimed.</summary>
    public static bool HasSomethingToClaim(this ILocalQuestGroupController group) =>
        (group is ILocalQuestGroupTimedController { ActiveQuests.Count: > 0, AllQuestsClaimed: true, Model.HasClaimedPrize: false })
        || group.ActiveQuests.Any(q => q.IsCompleted && !q.IsClaimed);
}
