/*
 * Pins down how a stat computes its value from layers: Character at the bottom, Equipped above it,
 * Modified on top. GetBaseValue reads the equipped layer and GetCurrentValue the top one, and a
 * change below recomputes what lies above. The tests put modifiers, linkers and lockers on a stat
 * and compare these two values, or collect what its streams publish through Published. The factory
 * that parses modifier texts and the collection that routes modifiers by stat type are covered as
 * well.
 */
using Duskwold.Server.Entities.Stats;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Entities;

public class StatTests
{
    private static readonly StatModifierFactory Factory = new();

    /// <summary>
    /// Returns the live list, not a snapshot: the subscription is never ended, so values published
    /// later still appear in it. Tests rely on this by subscribing first and changing the stat
    /// afterwards.
    /// </summary>
    private static List<float> Published(IObservable<float> stream)
    {
        var seen = new List<float>();
        stream.Subscribe(new Recorder(seen));
        return seen;
    }

    private sealed class Recorder(List<float> seen) : IObserver<float>
    {
        public void OnCompleted()
        {
        }

        /// <summary>
        /// Throws so that an error on the stream fails the test instead of passing as a missing
        /// value.
        /// </summary>
        public void OnError(Exception error) => throw error;

        public void OnNext(float value) => seen.Add(value);
    }

    [Fact]
    public void Layers_fold_from_below_and_a_lower_change_publishes_once()
    {
        var stat = new Stat(StatType.HP, 100);
        var seen = Published(stat.SubscribeOnValueChange());
        stat.AddModifier(new AddStatModifier(StatType.HP, "ring", 20, false, EStatValueType.Equipped));
        Assert.Equal((120f, 120f), (stat.GetBaseValue(), stat.GetCurrentValue()));
        // The percentage is taken of the 120 below: 10% is 12, giving 132.
        stat.AddModifier(new PercentageStatModifier(StatType.HP, "aura", 10, false, EStatValueType.Modified));
        Assert.Equal(132f, stat.GetCurrentValue());
        // Scales the equipped layer (120), not the current one.
        stat.AddModifier(new MultiplyStatModifier(StatType.HP, "rage", 0.5f, false, EStatValueType.Modified));
        // Half of 120 is 60, and 132 + 60 = 192; scaling the current value would have given 198.
        Assert.Equal(192f, stat.GetCurrentValue());
        // Drops the values from the setup, so the list shows only what the next change publishes.
        seen.Clear();
        stat.SetValue(EStatValueType.Character, 200);
        Assert.Equal(220f, stat.GetBaseValue());
        // Everything is folded again from 200: equipped 200 + 20 = 220, then 22 for the percentage
        // and 110 for the multiplier, 352 in all. The single entry shows that no intermediate sum
        // was published.
        Assert.Equal([352f], seen);
    }

    /// <summary>
    /// A quarter of 10 is 2.5 and rounds to 2, while a quarter of 14 is 3.5 and rounds to 4: halves
    /// go to the even neighbour, also below zero. Deleting must take off that same rounded amount,
    /// or the stat would drift.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f)]
    [InlineData(14f, 4f)]
    [InlineData(-10f, -2f)]
    [InlineData(-14f, -4f)]
    [InlineData(13f, 3f)]
    public void Rounded_percentage_rounds_halves_to_even_and_removes_exactly_what_it_added(float below, float added)
    {
        var stat = new Stat(StatType.HP, below);
        var modifier = new RoundedPercentageStatModifier(StatType.HP, "", 25, false, EStatValueType.Modified);
        stat.AddModifier(modifier);
        Assert.Equal(below + added, stat.GetCurrentValue());
        stat.DeleteModifier(modifier);
        Assert.Equal(below, stat.GetCurrentValue());
    }

    /// <summary>
    /// The share is cut toward zero: 7 × 0.5 = 3.5 adds 3, -3.5 takes off 3 and not 4, and 9 × 1.5
    /// = 13.5 adds 13.
    /// </summary>
    [Theory]
    [InlineData(7f, 0.5f, EStatValueType.Modified, 103f)]
    [InlineData(-7f, 0.5f, EStatValueType.Modified, 97f)]
    [InlineData(7f, 0.5f, EStatValueType.Equipped, 103f)]
    [InlineData(9f, 1.5f, EStatValueType.Equipped, 113f)]
    public void A_ratio_linker_adds_the_truncated_share_once_however_often_the_stat_folds(float source, float ratio, EStatValueType layer, float expected)
    {
        var from = new Stat(StatType.MAX_HP, source);
        var stat = new Stat(StatType.HP, 100);
        var linker = new RatioBasedLinker(from, layer, ratio);
        stat.AddLinker(linker);
        // Adding 0 changes no number but makes the stat fold again, as does the next call. A
        // linker that added its share on every fold would go past the expected value.
        stat.AddValue(EStatValueType.Character, 0);
        stat.CalculateModifiedValue();
        Assert.Equal(expected, stat.GetCurrentValue());
        stat.RemoveLinker(linker);
        Assert.Equal(100f, stat.GetCurrentValue());
    }

    /// <summary>
    /// Deleting a permanent modifier has no effect, so the value stays at 55. The fold started by a
    /// change in a lower layer, even a change of 0, drops it and returns the stat to 50.
    /// </summary>
    [Fact]
    public void A_permanent_modifier_lasts_until_a_lower_layer_changes_and_cannot_be_deleted()
    {
        var stat = new Stat(StatType.HP, 50);
        var boost = new AddStatModifier(StatType.HP, "", 5, true, EStatValueType.Modified);
        stat.AddModifier(boost);
        stat.DeleteModifier(boost);
        Assert.Equal(55f, stat.GetCurrentValue());
        stat.AddValue(EStatValueType.Equipped, 0);
        Assert.Equal(50f, stat.GetCurrentValue());
    }

    [Fact]
    public void Clearing_a_layer_leaves_none_of_its_effects()
    {
        var stat = new Stat(StatType.HP, 50);
        stat.AddModifier(new AddStatModifier(StatType.HP, "", 10, false, EStatValueType.Equipped));
        stat.AddModifier(new AddStatModifier(StatType.HP, "", 3, false, EStatValueType.Modified));
        stat.ClearModifiers(EStatValueType.Equipped);
        // The stat stood at 50 + 10 + 3 = 63. Clearing the equipped layer takes off only the 10,
        // so the modifier of 3 above it survives.
        Assert.Equal((50f, 53f), (stat.GetBaseValue(), stat.GetCurrentValue()));
        stat.ClearModifiers();
        Assert.Equal(50f, stat.GetCurrentValue());
    }

    /// <summary>
    /// The upper bound is the base value of 100; the lower one is 0 for maxmin and 5 for min. From
    /// 100 - 80 = 20, adding -50 would give -30 and stops at the lower bound. The multiplier scales
    /// the 100 below, so -2 would give 20 - 200 = -180 and 10 would give 1020.
    /// </summary>
    [Theory]
    [InlineData("max", 100f, -10f, "add", 30f, 100f)]
    [InlineData("max", 100f, -10f, "add", 5f, 95f)]
    [InlineData("maxmin", 100f, -80f, "add", -50f, 0f)]
    [InlineData("maxmin", 100f, -80f, "mult", -2f, 0f)]
    [InlineData("maxmin", 100f, -80f, "mult", 10f, 100f)]
    [InlineData("min", 100f, -80f, "add", -50f, 5f)]
    [InlineData("min", 100f, -80f, "add", -10f, 10f)]
    public void A_locker_replaces_a_modifier_that_breaks_its_bound_and_deleting_the_original_undoes_it(
        string locker, float baseValue, float offset, string kind, float value, float expected)
    {
        var stat = new Stat(StatType.HP, baseValue);
        stat.AddModifier(new AddStatModifier(StatType.HP, "", offset, false, EStatValueType.Modified));
        // The decorator wraps the same stat, so a change made through it also shows on the stat
        // itself.
        IStat decorated = locker switch
        {
            "max" => new MaxStatLockerDecorator(stat),
            "min" => new MinStatLockerDecorator(stat, 5),
            _ => new MaxAndMinStatLockerDecorator(stat),
        };
        var before = stat.GetCurrentValue();
        StatModifier modifier = kind == "add"
            ? new AddStatModifier(StatType.HP, "x", value, false, EStatValueType.Modified)
            : new MultiplyStatModifier(StatType.HP, "x", value, false, EStatValueType.Modified);
        decorated.AddModifier(modifier);
        Assert.Equal(expected, decorated.GetCurrentValue());
        // The caller only knows the modifier it passed in, so the decorator must undo whatever it
        // applied in its place. The second delete, on the bare stat, must not take anything off
        // again.
        decorated.DeleteModifier(modifier);
        stat.DeleteModifier(modifier);
        Assert.Equal(before, stat.GetCurrentValue());
    }

    /// <summary>
    /// A leading % or * selects the kind and a bare number adds. A percentage goes to the Modified
    /// layer although Equipped is asked for; the others keep the layer given. Exponents are read,
    /// so 1.5E1 is 15.
    /// </summary>
    [Theory]
    [InlineData("%15", typeof(PercentageStatModifier), EStatValueType.Modified, 15f)]
    [InlineData("*0.5", typeof(MultiplyStatModifier), EStatValueType.Equipped, 0.5f)]
    [InlineData("-30", typeof(AddStatModifier), EStatValueType.Equipped, -30f)]
    [InlineData("1.5E1", typeof(AddStatModifier), EStatValueType.Equipped, 15f)]
    public void Parse_reads_the_mark_and_the_number(string text, Type kind, EStatValueType layer, float value)
    {
        var modifier = Factory.Parse(text, StatType.HP, false, false, EStatValueType.Equipped);
        Assert.IsType(kind, modifier);
        Assert.Equal((layer, value, ""), (modifier.valueType, modifier.GetValue(), modifier.ID));
    }

    /// <summary>
    /// Covers a text with no number, a mark with nothing after it, and a decimal comma. Each gives
    /// the shared null modifier, which a stat accepts without changing, so callers need no null
    /// check.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("%")]
    [InlineData("0,5")]
    public void A_text_that_does_not_parse_is_logged_and_changes_nothing(string text)
    {
        using var log = new LogCapture();
        var modifier = Factory.Parse(text, StatType.HP, false, false, EStatValueType.Equipped);
        Assert.Same(StatModifier.NullModifier, modifier);
        Assert.Contains(log.Errors, line => line.Contains(text));
        var stat = new Stat(StatType.HP, 10);
        stat.AddModifier(modifier);
        Assert.Equal(10f, stat.GetCurrentValue());
    }

    [Fact]
    public void A_rounded_percentage_text_acts_on_the_current_layer()
    {
        // The last flag is what selects the rounded kind; the layer is again Modified in spite of
        // the Equipped argument.
        var modifier = Factory.Parse("%25", StatType.HP, false, true, EStatValueType.Equipped);
        Assert.IsType<RoundedPercentageStatModifier>(modifier);
        Assert.Equal(EStatValueType.Modified, modifier.valueType);
    }

    [Fact]
    public void A_collection_routes_modifiers_by_type_and_gives_the_null_stat_for_a_missing_one()
    {
        using var log = new LogCapture();
        var hp = new Stat(StatType.HP, 10);
        var stats = new StatsCollection([hp]);
        var ring = new AddStatModifier(StatType.HP, "", 4, false, EStatValueType.Equipped);
        // The collection has no MAX_HP stat, so the second modifier has nowhere to go: it is
        // passed over without an error and does not end up on HP.
        stats.AddModifierList([ring, new AddStatModifier(StatType.MAX_HP, "", 9, false, EStatValueType.Equipped)]);
        Assert.Equal(14f, hp.GetCurrentValue());
        Assert.Same(Stat.NullStat, stats.GetStat(StatType.MAX_HP));
        Assert.Equal(0f, stats.GetStat(StatType.MAX_HP).GetCurrentValue());
        Assert.Empty(log.Errors);
        stats.RemoveModifierList([ring]);
        Assert.Equal(10f, hp.GetCurrentValue());
    }

    [Fact]
    public void Decreases_are_told_once_per_stat_and_subscribers_hear_the_current_value_at_once()
    {
        var stat = new Stat(StatType.HP, 10);
        // A new subscriber is given the current value immediately, before any change.
        Assert.Equal([10f], Published(stat.SubscribeOnValueChange()));
        var first = Published(stat.OnValueDecreased());
        stat.SetModifiedValue(12);
        stat.SetModifiedValue(7);
        var second = Published(stat.OnValueDecreased());
        // The rise from 10 to 12 is not reported, only the fall to 7. A subscriber that comes
        // after the fall hears nothing, as this stream does not repeat its last value.
        Assert.Equal([7f], first);
        Assert.Empty(second);
        Assert.Equal([7f], Published(stat.Where(v => v < 8)));
        Assert.Empty(Published(Stat.NullStat.SubscribeOnValueChange()));
    }

    [Fact]
    public void Null_modifiers_and_linkers_are_logged_and_ignored()
    {
        using var log = new LogCapture();
        var stat = new Stat(StatType.HP, 10);
        stat.AddModifier(null);
        stat.AddLinker(null);
        stat.RemoveLinker(null);
        // One error for each of the three null calls, and none of them throws.
        Assert.Equal(3, log.Errors.Count);
        Assert.Equal(10f, stat.GetCurrentValue());
    }
}
