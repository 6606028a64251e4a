namespace Duskwold.Game.Away.Domain;

/// <summary>The raids of an absence in the order they happened; empty when nobody raided.</summary>
public sealed class AttacksSimulationResult(IReadOnlyList<AttackSimulationResult> attacks)
{
    public IReadOnlyList<AttackSimulationResult> Attacks { get; } = attacks;
}
