namespace Duskwold.Modules.Attack.Domain;

/// <summary>One building of the neighbour village.</summary>
public interface IBuildingAttackModel
{
    string Id { get; }

    int TierIndex { get; }

    float Health { get; }

    float MaxHealth { get; }

    bool IsDestroyed { get; }

    /// <summary>"_DESTROYED" for a ruin, otherwise empty.</summary>
    string VisualSuffix { get; }
}
