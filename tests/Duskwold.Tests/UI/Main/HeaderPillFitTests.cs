using System.Drawing;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Main;

/// <summary>
/// A header pill as narrow as a full row makes it holds every amount its currency can hold and every rate the city
/// can make, written as every screen writes them: none cut, none past the pill, none over the icon or the "+".
/// </summary>
public sealed class HeaderPillFitTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly CurrencyWorld _world;
    private readonly SceneObject _row;

    public HeaderPillFitTests()
    {
        _world = new CurrencyWorld(_ui.Engine, BindShownCurrencies, CurrencyWorld.Row("wood", 0, primary: true), CurrencyWorld.Row("gems", 1, premium: true));
        _row = UiKit.Screen("Header", null, 100);
        _ui.Scene.AddRoot(_row);
    }

    /// <summary>The currencies as the header's pills read and write them, with the game's texts.</summary>
    internal static void BindShownCurrencies(DiContainer c)
    {
        c.Install(new PrettifierInstaller());
        c.BindInstance(GameTexts.Load()).AsSingle();
        c.Bind<ICurrencyUIService>().To<CurrencyUIService>().AsSingle();
    }

    public void Dispose()
    {
        _world.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// A city's resources are held as doubles with no cap, so their amounts run to the largest a double holds (from 37
    /// digits the prettifier names no magnitude and writes "TOO MUCH"); a rate comes of the buildings' outputs, far
    /// below that, but is tried as far as the magnitudes go.
    /// </summary>
    public static TheoryData<double, double> CityAmounts() => new()
    {
        { 0, 0 }, { 7, 72 }, { 999, -2 }, { 9_999, 9_999 }, { 12_345, -12_345 }, { 99_999, 186 }, { 999_999, 999_999 }, { 1_150_000, -40 },
        { 99_990_000, 99_990_000 }, { 987_654_321_098, -987_654_321_098 }, { 9.99e17, 1e15 }, { 9.99e35, -9.99e35 }, { 1e36, 0 }, { 1e100, 216 },
        { double.MaxValue, -999.9e33 },
    };

    [Theory]
    [MemberData(nameof(CityAmounts))]
    public void A_city_resources_pill_holds_any_amount_and_rate(double amount, double perMinute) =>
        AssertFits(Pill("wood", withPlus: false), amount, perMinute);

    /// <summary>Gems are held on the server as 32-bit whole numbers and make no rate.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(9_999)]
    [InlineData(1_150)]
    [InlineData(123_456)]
    [InlineData(int.MaxValue)]
    public void The_gems_pill_holds_any_amount_beside_its_plus(double amount) => AssertFits(Pill("gems", withPlus: true), amount, 0);

    private HeaderCurrencyPill Pill(string currency, bool withPlus) =>
        HeaderCurrencyPill.Create(_row, currency, withPlus, HeaderCurrenciesWidget.PillWidth(HeaderCurrenciesWidget.MaxCityCurrencies + 1));

    private void AssertFits(HeaderCurrencyPill pill, double amount, double perMinute)
    {
        var shown = _world.Resolve<ICurrencyUIService>();
        pill.Show(amount, shown.GetAmountFormatted(amount), perMinute, perMinute == 0 ? "" : shown.GetRateFormatted(perMinute));
        _ui.Frames(2);
        var drawn = _ui.Engine.Ui.VisibleElements.Where(e => VisibleElementSearch.IsUnder(e.Object, pill.SceneObject)).ToList();
        RectangleF Of(string name) => drawn.Single(e => e.Name == name).ScreenRect;
        var texts = drawn.Where(e => e.Text is { Length: > 0 } && (pill.PlusButton is not { } plusButton || !VisibleElementSearch.IsUnder(e.Object, plusButton.SceneObject))).ToList();
        Assert.Equal(perMinute == 0 ? 1 : 2, texts.Count);
        // a gain reads green, a loss red
        if (perMinute != 0)
            Assert.Equal(perMinute > 0 ? UiPalette.DeltaGain : UiPalette.DeltaLoss, pill.SceneObject.FindChild("Rate")!.GetComponent<Duskwold.Engine.UI.Text>()!.Color);
        Assert.Empty(LabelFit.Misfits(texts));
        var (face, icon) = (Of("Pill"), Of("Icon"));
        var plus = pill.PlusButton is { } button ? drawn.Single(e => e.Object == button.SceneObject).ScreenRect : RectangleF.Empty;
        foreach (var text in texts)
        {
            var glyphs = LabelFit.Drawn(text)!.Value;
            Assert.True(LabelFit.Within(glyphs, face), $"\"{text.Text}\" at {glyphs} leaves the pill {face}");
            Assert.False(glyphs.IntersectsWith(icon) || glyphs.IntersectsWith(plus), $"\"{text.Text}\" at {glyphs} runs over the icon {icon} or the plus {plus}");
        }
    }
}
