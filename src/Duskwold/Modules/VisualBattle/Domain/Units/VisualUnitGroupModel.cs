/*
 * Holds a stack's health as one pool shared by all its units, from which the number of living
 * units is derived. Damage, healing and direct setting change the pool and then recount. Adding
 * units instead raises the pool, the count and the maximum together, so the three stay in step.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Units;

public sealed class VisualUnitGroupModel : IVisualUnitGroupModel
{
    private readonly IBattleUnitTemplate _template;

    /// <param name="instanceId">The next value of the battle's instance counter, which starts at 1 (0 means "no stack").</param>
    public VisualUnitGroupModel(IBattleUnitTemplate template, long amount, string armyId, int instanceId)
    {
        _template = template;
        InstanceId = instanceId;
        ArmyId = armyId;
        // The maximum amount must be set before MaxHp is read on the next line, because MaxHp is
        // computed from it.
        CurrentAmount = MaxAmount = amount;
        CurrentHp = MaxHp;
    }

    public int InstanceId { get; }

    public bool IsSummon { get; set; }

    public bool IsPersistent { get; set; }

    public string ArmyId { get; }

    public long CurrentHp { get; set; }

    public long CurrentAmount { get; set; }

    public long MaxAmount { get; set; }

    public long MaxHp => MaxAmount * _template.Attributes.Hp;

    public bool IsAlive => CurrentHp > 0;

    public bool IsDead => CurrentHp < 1;

    public long FreeSlots => Math.Max(0, _template.MaxSize - CurrentAmount);

    public IBattleUnitTemplate Template => _template;

    /// <summary>
    /// Returns the units lost. With 5 units of 10 health, 12 damage leaves 38, which rounds up to 4
    /// units, so 1 is returned. The wounded unit still counts.
    /// </summary>
    public long TakeDamage(long damageAmount)
    {
        var before = CurrentAmount;
        CurrentHp = Math.Max(0, CurrentHp - damageAmount);
        RecountUnits();
        return before - CurrentAmount;
    }

    /// <summary>
    /// Healing can bring fallen units back, up to MaxAmount: from 38 health, healing 5 gives 43 and
    /// again 5 units.
    /// </summary>
    public void Heal(long healAmount)
    {
        CurrentHp = Math.Min(MaxHp, CurrentHp + healAmount);
        RecountUnits();
    }

    public void SetCurrentHp(long hp)
    {
        CurrentHp = hp;
        RecountUnits();
    }

    public void AddUnits(long amount)
    {
        CurrentAmount += amount;
        MaxAmount += amount;
        CurrentHp += amount * _template.Attributes.Hp;
    }

    // A template's unit health is at least 1 (the factory clamps it), so the count never divides by zero.
    private void RecountUnits() => CurrentAmount = (long)Math.Ceiling(CurrentHp / (double)Math.Max(1, _template.Attributes.Hp));
}
