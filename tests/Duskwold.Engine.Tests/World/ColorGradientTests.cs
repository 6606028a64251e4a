/*
 * Pins how a colour gradient blends, steps and clamps by reading the red channel at chosen times.
 */
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Engine.Tests.World;

public class ColorGradientTests
{
    private static readonly Color Night = new(0.2f, 0.2f, 0.5f);
    private static readonly Color Noon = new(1f, 1f, 0.9f);

    /// <summary>
    /// Time 0.3 lies halfway between the keys, so red is 0.2 + 0.5 × 0.8 = 0.6; with fixed steps it
    /// takes the later key's 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, 0.2f)]
    [InlineData(0.1f, false, 0.2f)]
    [InlineData(0.3f, false, 0.6f)]
    [InlineData(0.5f, false, 1f)]
    [InlineData(2f, false, 1f)]
    [InlineData(float.NaN, false, 0.2f)]
    [InlineData(0.3f, true, 1f)]
    [InlineData(0.1f, true, 0.2f)]
    public void Evaluates_between_and_outside_its_keys(float time, bool fixedSteps, float red)
    {
        var gradient = new ColorGradient([(0.5f, Noon), (0.1f, Night)], [(0f, 1f), (1f, 0.5f)], fixedSteps);
        var color = gradient.Evaluate(time);
        Assert.Equal(red, color.R, 4);
        Assert.InRange(color.A, 0.5f, 1f);
    }

    [Fact]
    public void Without_keys_it_is_opaque_white() => Assert.Equal(Color.White, new ColorGradient([]).Evaluate(0.4f));
}
