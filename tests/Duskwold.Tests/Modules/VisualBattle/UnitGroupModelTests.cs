using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// A stack's one health pool and the count that follows it: a unit falls only when the pool drops below the next
/// multiple of a unit's health, healing stops at the stack's full health, and units added bring their full health
/// while the health already lost stays lost.
/// </summary>
public sealed class UnitGroupModelTests
{
    /// <summary>Ten units of 100 health, at most 20 in a stack.</summary>
    private static VisualUnitGroupModel Stack(long amount = 10) => new(Fake.Of<IBattleUnitTemplate>(
        ("Attributes", Fake.Of<IBattleUnitAttributesTemplate>(("Hp", 100L))), ("MaxSize", 20L)), amount, "Allied", 1);

    [Theory]
    [InlineData(new long[] { 50 }, 950, 10, 0)]
    [InlineData(new long[] { 50, 51 }, 899, 9, 1)]
    // a hit past the stack's health leaves nothing and kills every unit still standing
    [InlineData(new long[] { 50, 5000 }, 0, 0, 10)]
    public void Damage_takes_a_unit_only_when_the_pool_drops_below_its_next_multiple(long[] hits, long hp, long amount, long killedByLast)
    {
        var stack = Stack();
        var killed = hits.Select(stack.TakeDamage).ToList();
        Assert.Equal((hp, amount, killedByLast), (stack.CurrentHp, stack.CurrentAmount, killed[^1]));
        Assert.Equal(hp == 0, stack.IsDead);
        Assert.Equal(hp > 0, stack.IsAlive);
    }

    [Theory]
    // a full stack stays as it is
    [InlineData(0, 10, 1000, 10)]
    // healing past the stack's full health stops there and brings back every unit it had
    [InlineData(350, 1000, 1000, 10)]
    [InlineData(350, 120, 770, 8)]
    public void Healing_stops_at_the_stacks_full_health_and_brings_units_back_as_the_pool_grows(long damage, long heal, long hp, long amount)
    {
        var stack = Stack();
        stack.TakeDamage(damage);
        stack.Heal(heal);
        Assert.Equal((hp, amount, 1000L), (stack.CurrentHp, stack.CurrentAmount, stack.MaxHp));
    }

    [Fact]
    public void Units_added_bring_their_health_and_the_health_lost_stays_lost()
    {
        var stack = Stack();
        stack.TakeDamage(50);
        stack.AddUnits(5);
        Assert.Equal((15L, 15L, 1450L, 1500L, 5L), (stack.CurrentAmount, stack.MaxAmount, stack.CurrentHp, stack.MaxHp, stack.FreeSlots));
    }

    [Fact]
    public void Setting_the_health_recounts_the_units_unclamped()
    {
        var stack = Stack();
        stack.SetCurrentHp(1201);
        Assert.Equal((1201L, 13L, 7L), (stack.CurrentHp, stack.CurrentAmount, stack.FreeSlots));
        stack.SetCurrentHp(0);
        Assert.Equal((0L, true), (stack.CurrentAmount, stack.IsDead));
    }
}
