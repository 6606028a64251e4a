namespace Duskwold.Modules.Mine.Domain;

/// <summary>
/// What the mine's prizes are worth. The managers' mine bonus multiplies the purple scales and the jewels, never the
/// gems. A "jewel" is the player's own jewel; a "resource" is the village's next producing resource, as many
/// minutes of its production as the amount.
/// </summary>
public interface IMineRewardRules
{
    /// <summary>The reward of a prize drawn with <paramref name="amount"/>: gems rounded up, anything else rounded
    /// down and at least 1.</summary>
    MineReward Resolve(string prizeId, int amount);
}
