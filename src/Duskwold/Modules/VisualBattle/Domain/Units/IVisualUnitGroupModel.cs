namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// One stack's count and health: a single health pool, the unit count following from it (rounded up), so damage
/// kills a unit only when the pool drops below the next multiple of a unit's health.
/// </summary>
public interface IVisualUnitGroupModel
{
    bool IsSummon { get; set; }

    int InstanceId { get; }

    bool IsPersistent { get; set; }

    string ArmyId { get; }

    bool IsAlive { get; }

    bool IsDead { get; }

    long CurrentHp { get; }

    long MaxHp { get; }

    long CurrentAmount { get; }

    long FreeSlots { get; }

    IBattleUnitTemplate Template { get; }

    /// <summary>Takes health away and gives the units killed by it.</summary>
    long TakeDamage(long damageAmount);
}
