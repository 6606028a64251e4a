namespace Duskwold.Game.Away.Domain;

/// <summary>One raid: its raider and what it took, in whole amounts.</summary>
public sealed class AttackSimulationResult(AttackerData attacker, IReadOnlyDictionary<string, double> resourcesStolen)
{
    public AttackerData Attacker { get; } = attacker;

    public IReadOnlyDictionary<string, double> ResourcesStolen { get; } = resourcesStolen;
}
