using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Services;
namespace Duskwold.Tests.UI.Main;

/// <summary>
/// A currency's amount with its change, as the currency bar shows it: a city currency with its net production a
/// minute, a castle currency with what the kingdom's generators give of it a day (a generator's jewel alias counting
/// for the player's jewel), each a gain in green and a loss in red; nothing changing reads as a gain of nothing.
/// </summary>
public sealed class CurrencyDeltaTests : IDisposable
{
    private static readonly HashSet<string> Castle = ["ruby", "purple_scale", "key"];

    private static readonly Dictionary<string, double> PerMinute = new() { ["wood"] = 72, ["food"] = -3, ["stone"] = 0 };

    // what the unlocked generators give a day: the second city's jewel by its alias, the third's purple scales
    private static readonly Dictionary<string, double> PerDay = new() { ["gold"] = 550, ["jewel"] = 1, ["purple_scale"] = 2 };

    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("wood", "+72/min", true)]
    [InlineData("food", "-3/min", false)]
    [InlineData("stone", "+0/min", true)]
    [InlineData("ruby", "+1 per day", true)]
    [InlineData("purple_scale", "+2 per day", true)]
    [InlineData("key", "+0 per day", true)]
    public void A_currency_shows_its_change_a_minute_or_for_a_castle_currency_a_day(string currency, string delta, bool gain)
    {
        var model = Service().GetCurrentCurrencyModelWithDelta(currency);

        Assert.Equal((currency, 40d, "40", delta), (model.CurrencyType, model.Value, model.ValueFormatted, model.DeltaFormatted));

        var bar = UiKit.Screen("Bar", null, 100);
        _ui.Scene.AddRoot(bar);
        var widget = CurrencyValueWidget.Create(bar, currency);
        widget.SetData(model);
        widget.Show(showDelta: true);
        Assert.Equal(delta.Length > 0, widget.DeltaLabel!.SceneObject.ActiveSelf);
        Assert.Equal(gain ? UiPalette.DeltaGain : UiPalette.DeltaLoss, widget.DeltaLabel.Color);
        // the change reads whole on a pill of full width and on one of four sharing the bar (its 1,032 of row less
        // three gaps of 16): no more share it on the castle's screens, where the per-day changes show
        foreach (var width in new[] { CurrencyValueWidget.Width, (1032f - 3 * 16f) / 4 })
        {
            widget.SetWidth(width);
            _ui.Frames(2);
            var texts = _ui.Engine.Ui.VisibleElements.Where(e => e.Text is { Length: > 0 }).ToList();
            Assert.Equal(delta.Length > 0 ? 2 : 1, texts.Count);
            Assert.Empty(LabelFit.Misfits(texts).Select(m => $"\"{m.Label.Text}\" at {width}: {m.Fault}"));
        }
    }

    /// <summary>The amount a pill would read after a change: the amount held with the change added, and no change
    /// text beside it.</summary>
    [Theory]
    [InlineData(0d, 40d, "40")]
    [InlineData(-15d, 25d, "25")]
    [InlineData(1500d, 1540d, "1,540")]
    public void The_available_amount_model_adds_the_change_to_the_amount_and_shows_no_change(double delta, double value, string shown)
    {
        var model = Service().GetAvailableCurrencyUIModel("wood", delta);

        Assert.Equal(("wood", value, shown, "", 0d), (model.CurrencyType, model.Value, model.ValueFormatted, model.DeltaFormatted, model.DeltaValue));
    }

    private static ICurrencyUIService Service()
    {
        var container = new DiContainer();
        container.BindInstance(GameTexts.Load()).AsSingle();
        container.BindInstance(Fake.Of<ICurrencyService>(
            ("IsCastleCurrency", (Fake.Answer)(a => Castle.Contains((string)a[0]!))),
            ("IsPremiumCurrency", false),
            ("Get", 40d))).AsSingle();
        container.BindInstance(Fake.Of<ICurrencyProductionPerSecond>(
            ("GetNetProductionPerMinute", (Fake.Answer)(a => PerMinute.GetValueOrDefault((string)a[0]!))))).AsSingle();
        container.BindInstance(Fake.Of<IDailyGeneratorsSystem>(("GetGeneratedResources", (IReadOnlyDictionary<string, double>)PerDay))).AsSingle();
        container.BindInstance(Fake.Of<IJewelsService>(("TransformJewel", (Fake.Answer)(a => (string)a[0]! == "jewel" ? "ruby" : a[0])))).AsSingle();
        container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        container.Bind<ICurrencyUIService>().To<CurrencyUIService>().AsSingle();
        return container.Resolve<ICurrencyUIService>();
    }
}
