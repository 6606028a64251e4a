namespace Duskwold.Modules.Attack.Domain;

/// <summary>A raid on a neighbouring village.</summary>
public interface IAttackSystem
{
    /// <summary>A raid is in its attack phase.</summary>
    bool IsAttackPhase { get; }

    /// <summary>One tap of damage on that building.</summary>
    void AttackBuilding(string buildingId);
}
