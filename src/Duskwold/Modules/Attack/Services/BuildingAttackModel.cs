/*
 * Keeps one raid building's tier and health, and derives its destroyed state and ruins suffix from
 * the health so they cannot disagree.
 */
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>One building of the neighbour village.</summary>
public sealed class BuildingAttackModel(string id) : IBuildingAttackModel
{
    public string Id { get; } = id;

    public int TierIndex { get; private set; }

    /// <summary>
    /// Starts at 0, so the building counts as destroyed until SetInitialState gives it health.
    /// </summary>
    public float Health { get; private set; }

    public float MaxHealth { get; private set; }

    public bool IsDestroyed => Health <= 0;

    public string VisualSuffix => IsDestroyed ? AttackConstants.DESTROYED_SUFFIX : "";

    public void SetInitialState(float health, int tierIndex)
    {
        TierIndex = tierIndex;
        Health = health;
        // The starting health is also the full bar; later damage lowers Health alone.
        MaxHealth = health;
    }

    /// <summary>Damage beyond the health left is not carried anywhere.</summary>
    public void TakeDamage(float damage) => Health = MathF.Max(0, Health - damage);
}
