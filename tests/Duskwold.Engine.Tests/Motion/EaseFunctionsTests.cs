/*
 * Checks the easing curves, which map progress from 0 to 1 onto a value, at points whose results
 * can be worked out by hand. It also covers curves that overshoot, blinking, clamping of progress
 * and parsing by name. Floats are mostly compared to four decimals.
 */
using Duskwold.Engine.Motion;

namespace Duskwold.Engine.Tests.Motion;

public class EaseFunctionsTests
{
    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5² = 0.75, and Unset must give the same. InOutCubic at 0.25 is 4 ×
    /// 0.25³ = 0.0625, and OutSine at a third is sin(30°) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.InBack, 1f, 1f)]
    public void Eases_give_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBack)]
    public void Overshooting_eases_leave_the_range_but_end_on_their_targets(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
        // Samples the inside of the range in steps of 0.01, leaving out both ends, where the curve
        // must sit on 0 and 1.
        float max = Enumerable.Range(1, 99).Max(i => EaseFunctions.Evaluate(ease, i / 100f));
        Assert.True(max > 1f, $"{ease} peaks at {max}");
    }

    [Fact]
    public void Out_back_overshoots_more_with_a_larger_overshoot() =>
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.6f, 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.6f, 1.7f));

    /// <summary>
    /// The count splits the range into equal rises and falls. With 2, the value climbs to 1 at t =
    /// 0.5 and is back at 0 at t = 1; with 3, the last step is a rise and ends on 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0.25f, 0.5f)]
    [InlineData(2, 0.5f, 1f)]
    [InlineData(2, 0.75f, 0.5f)]
    [InlineData(2, 1f, 0f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(12, 1f, 0f)]
    [InlineData(3, 1f, 1f)]
    public void Flash_blinks_in_equal_steps_and_even_counts_end_at_the_start(int count, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.Flash, t, count), 4);

    [Fact]
    public void Progress_outside_the_unit_range_is_clamped()
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutQuad, -1f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutQuad, 2f));
    }

    [Theory]
    [InlineData("OutQuad", true, Ease.OutQuad)]
    [InlineData("outcubic", true, Ease.OutCubic)]
    [InlineData("Wobbly", false, Ease.Unset)]
    [InlineData("", false, Ease.Unset)]
    public void Eases_parse_by_name(string name, bool ok, Ease expected)
    {
        Assert.Equal(ok, EaseFunctions.TryParse(name, out var ease));
        // For names that do not parse, only the false result is checked.
        if (ok) Assert.Equal(expected, ease);
    }
}
