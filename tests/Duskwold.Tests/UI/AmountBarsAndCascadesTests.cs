/*
 * Checks progress bars that show an amount out of a maximum, and the particle cascades that a pool
 * keeps by resource name. ProgressBarKit builds both under one canvas, and the helpers Bar and
 * Pool initialise them before a test touches them. Animations and bursts advance as a test asks
 * the UI fixture for frames or seconds, which lets it look at a chosen moment. xUnit creates the
 * class anew for each test, so no canvas or fixture is shared between them.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.Tests.UI;

public sealed class AmountBarsAndCascadesTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly SceneObject _canvas;

    public AmountBarsAndCascadesTests()
    {
        _canvas = _ui.Scene.CreateRoot("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The builder receives the shared canvas as parent. Initialize runs here so that no test
    /// refreshes a bar that has not been set up.
    /// </summary>
    private T Bar<T>(Func<SceneObject, T> build) where T : ProgressBarAmountWidget
    {
        var bar = build(_canvas);
        bar.Initialize();
        return bar;
    }

    private ProgressBarAmountWidget AmountBar() =>
        Bar(c => ProgressBarKit.AmountBar<ProgressBarAmountWidget>(c, "Bar", Vector2.Zero, new Vector2(400f, 40f), Duskwold.Engine.Color.White));

    [Fact]
    public void A_bar_animated_past_its_maximum_ends_full_with_the_full_amounts_written()
    {
        var bar = AmountBar();
        // The bar goes from 100/200 = 0.5 towards 300/200 = 1.5, which is capped at 1. Half a
        // second in it must still be short of full: an uncapped ratio moving steadily would
        // already be at 1.0 by then.
        bar.RefreshAnimated(100, 300, 200, 1f);
        _ui.Seconds(0.5);
        Assert.InRange(bar.Progress, 0.5f, 0.999f);
        _ui.Seconds(0.7);
        Assert.Equal(1f, bar.Progress);
        Assert.Equal((300, 200), (bar.CurrentAmount, bar.MaxAmount));
        // Expected text is formatted with the same N0 call, so the group separator matches
        // whatever culture the tests run under.
        Assert.Equal(300.ToString("N0") + "/" + 200.ToString("N0"), bar.ProgressLabel!.Value);
    }

    [Fact]
    public void A_maximum_of_zero_shows_an_empty_bar_and_max_reached_fills_it_without_changing_the_amounts()
    {
        var bar = AmountBar();
        bar.Refresh(0, 0);
        Assert.Equal(0f, bar.Progress);
        Assert.Equal("0/0", bar.ProgressLabel!.Value);

        bar.Refresh(12_500, 20_000);
        Assert.Equal(12_500.ToString("N0") + "/" + 20_000.ToString("N0"), bar.ProgressLabel.Value);
        bar.SetAsMaxReached();
        Assert.Equal(1f, bar.Progress);
        Assert.Equal((12_500, 20_000), (bar.CurrentAmount, bar.MaxAmount));
    }

    [Fact]
    public void An_end_state_bar_animated_past_full_switches_its_look_in_the_frame_it_fills_and_back_when_refilled_lower()
    {
        var bar = Bar(c => ProgressBarKit.EndStateBar(c, "EndBar", Vector2.Zero, new Vector2(400f, 40f)));
        bar.Refresh(150, 200);
        Assert.False(bar.ShowsEndReached);
        Assert.Equal(ProgressBarKit.FillingLook.FillTint, bar.Fill!.Color);

        bar.RefreshAnimated(150, 250, 200, 1f);
        // Stops in the very frame the bar fills, so the look is checked without a frame's delay.
        // The limit of 120 frames keeps a bar that never fills from looping for ever.
        for (int frame = 0; frame < 120 && bar.Progress < 1f; frame++)
        {
            _ui.Frames();
        }

        Assert.Equal(1f, bar.Progress);
        Assert.True(bar.ShowsEndReached);
        Assert.Equal(ProgressBarKit.FullLook.FillTint, bar.Fill.Color);

        bar.Refresh(10, 200);
        Assert.False(bar.ShowsEndReached);
    }

    private ResourcesCascadeWidgetsPool Pool()
    {
        var pool = ProgressBarKit.CascadePool(_canvas, "Cascades", Vector2.Zero);
        // Injection comes before Initialize, so the pool has its dependencies when it sets itself
        // up.
        _ui.Engine.ProjectContainer.Inject(pool);
        pool.Initialize();
        return pool;
    }

    [Theory]
    [InlineData(50d, 10)]
    [InlineData(100d, 10)]
    [InlineData(500d, 30)]
    [InlineData(1_100d, 50)]
    [InlineData(1e9, 50)]
    public void Particles_scale_with_the_amount_over_the_width_of_the_range(double amount, int particles)
    {
        // The range is 1,100 - 100 = 1,000 wide and spans 40 particles. The amount is divided by
        // that width without first subtracting the minimum: 500 / 1,000 = 0.5 gives 10 + 0.5 * 40
        // = 30. Amounts up to the minimum stay at 10, and those from the maximum upwards stay at
        // 50.
        var data = new ResourceParticleData("gold", new(100d, 10), new(1_100d, 50));
        Assert.Equal(particles, ResourcesCascadeWidgetsPool.GetParticlesAmount(data, amount));
    }

    [Fact]
    public void Twenty_three_particles_in_bursts_of_five_pour_in_five_bursts_and_every_system_follows()
    {
        var pool = Pool();
        pool.AddResource("Gold", 1d);
        var cascade = pool.Cascades["Gold"];
        cascade.SetParticlesAmount(23);

        // 23 particles in fives need five bursts, the last one not full. Five bursts have four
        // gaps between them, so the duration is 4 * 0.4 = 1.6 seconds.
        Assert.Equal(0.4f, cascade.TimeBetweenBursts, 4);
        Assert.Equal(1.6f, cascade.Duration, 4);
        Assert.All(cascade.Secondaries.Prepend(cascade.Primary!), s => Assert.Equal((5, 0.4f, "icon_currency_gold_big"), (s.Cycles, s.RepeatInterval, s.Sprite)));

        // Particles that outlive the pour: all five bursts of five are in the air at the end, capped at 23.
        cascade.Primary!.Lifetime = 5f;
        cascade.Play();
        Assert.True(cascade.IsBursting);
        _ui.Seconds(0.1);
        Assert.Equal(5, cascade.Primary.AliveParticles);
        // Brings the time to 1.7 seconds, just past the last burst at 1.6. Five bursts of five
        // would make 25, and the particle limit holds them at 23.
        _ui.Seconds(1.6);
        Assert.Equal(23, cascade.Primary.AliveParticles);
        cascade.Stop();
        Assert.False(cascade.IsBursting);
        Assert.Equal(0, cascade.Primary.AliveParticles);
    }

    [Fact]
    public void Gems_pour_on_their_own_scale_and_other_resources_on_the_common_one()
    {
        var pool = Pool();
        pool.AddResource("gems", 250d);
        pool.AddResource("gold", 250d);

        // Gems: 250 over the width 5..500 is t = 0.505 of 10..40 particles; gold: 250 over 100..10,000 barely moves.
        Assert.Equal((26, 11), (pool.Cascades["gems"].Primary!.MaxParticles, pool.Cascades["gold"].Primary!.MaxParticles));
    }

    [Fact]
    public void The_pool_keeps_one_cascade_per_resource_and_plays_only_those_it_has()
    {
        var pool = Pool();
        // With no cascade in the pool yet, stopping and playing must both pass without an
        // exception.
        pool.Stop();
        pool.Play(["gold"]);

        pool.AddResource("gold", 50d);
        var gold = pool.Cascades["gold"];
        // Adding a known resource again keeps its cascade object and only recomputes the particle
        // count, here held at the range's maximum. References taken earlier therefore stay valid.
        pool.AddResource("gold", 1e9);
        Assert.Same(gold, pool.Cascades["gold"]);
        Assert.Equal(pool.DefaultParticleData.maxAmount.particlesAmount, gold.Primary!.MaxParticles);

        pool.Play(["gold", "wood"]);
        Assert.True(gold.IsBursting);
        Assert.False(pool.Cascades.ContainsKey("wood"));

        // Disposing also stops a cascade that is still pouring, which is why gold is left playing
        // up to this point.
        pool.Dispose();
        Assert.Empty(pool.Cascades);
        Assert.False(gold.IsBursting);
        Assert.Empty(_ui.Errors);
    }
}
