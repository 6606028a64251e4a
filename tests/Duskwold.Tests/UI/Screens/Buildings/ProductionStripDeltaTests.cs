using System.Globalization;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>
/// The production strip over a producer writes the city's change of its output a minute in the colours the header
/// and the currency bar use: a gain (or none) green, a loss red, the colour following the rate as it turns.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class ProductionStripDeltaTests
{
    [Theory]
    [InlineData(72d, "+72/min")]
    [InlineData(0d, "+0/min")]
    [InlineData(-3d, "-3/min")]
    public void The_strip_writes_a_gain_green_and_a_loss_red(double perMinute, string text)
    {
        var rate = perMinute;
        using var strip = new Strip(window: false, () => rate);
        Assert.Equal((text, UiPalette.Delta(perMinute)), (strip.Widget.DeltaText, strip.Widget.DeltaColor));
        Assert.Equal(perMinute < 0 ? UiPalette.DeltaLoss : UiPalette.DeltaGain, strip.Widget.DeltaColor);

        // the rate turns while the strip shows: the colour turns with it
        rate = -perMinute - 1d;
        strip.Widget.Tick();
        Assert.Equal(rate < 0 ? UiPalette.DeltaLoss : UiPalette.DeltaGain, strip.Widget.DeltaColor);
    }

    [ScreenshotFact]
    public void A_strip_losing_its_output_is_drawn()
    {
        using var strip = new Strip(window: true, () => -3d);
        strip.Screen.Step(2);
        strip.Screen.Screenshot("buildings", "production_strip_loss.png");
    }

    /// <summary>A mill's production strip on a screen of its own, over a currency service answering the given rate.</summary>
    private sealed class Strip : IDisposable
    {
        private readonly BuildingsWorld _world;

        public Strip(bool window, Func<double> perMinute)
        {
            Screen = new ScreenFixture(window);
            _world = new Config().Add(Building("MILL", "Producer", "MILL", initialLevel: 1), Tier("MILL", 1, 5, 0, levelResources: ["wood"], levelCosts: [10]))
                .Producer("MILL", "wood", 2, 1).Start(engine: Screen.Engine);
            var shown = Fake.Of<ICurrencyUIService>(
                ("GetAvailableCurrencyAmount", 40d),
                ("GetAmountFormatted", "40"),
                ("GetRatePerMinute", (Fake.Answer)(_ => perMinute())),
                ("GetRateFormatted", (Fake.Answer)(a => ((double)a[0]! >= 0d ? "+" : "-") + Math.Abs((double)a[0]!).ToString(CultureInfo.InvariantCulture) + "/min")));
            var canvas = UiKit.Screen("Strips", null, 100);
            Screen.Engine.Scenes.PersistentScene.AddRoot(canvas);
            Widget = BuildingWorld_ProductionWidget.Create(canvas, default, shown, null, _ => "");
            Widget.SetData(_world.Create<ProducerBuildingController>("MILL"));
            Widget.ChooseState(eBuidingWorldProductionType.Production);
        }

        public ScreenFixture Screen { get; }

        public BuildingWorld_ProductionWidget Widget { get; }

        public void Dispose()
        {
            _world.Dispose();
            Screen.Dispose();
        }
    }
}
