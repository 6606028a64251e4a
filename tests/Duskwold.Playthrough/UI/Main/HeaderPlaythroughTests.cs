using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Header;
namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// The village's header at its fullest: every resource of the game held (the header shows as many as it has room
/// for, and the gems), each in a large amount, while the city makes some of them and eats others. Every amount and
/// rate reads whole on one line inside its pill.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeaderPlaythroughTests
{
    /// <summary>Amounts as wide as the prettifier writes them ("987.65 B"), and one a digit short of the next
    /// magnitude, which rounds up into it.</summary>
    private static readonly double[] Amounts = [987_654_321_098, 999_999, 11_120, 123_456_789, 9_876_543, 44_440];

    [Fact]
    public void With_every_resource_held_in_large_amounts_the_header_reads_whole() => Check(window: false, shot: null);

    [ScreenshotFact]
    public void The_full_header_is_drawn() =>
        Check(window: true, shot: ScreenshotFolder.Of("header", "full_header.png"));

    private static void Check(bool window, string? shot)
    {
        using var tour = new CityTour(window);
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
            && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        var pills = HoldEverything(tour);
        if (shot is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            Assert.True(tour.Screenshot(shot, out var error), error);
        }
        Assert.Equal(HeaderCurrenciesWidget.MaxCityCurrencies + 1, pills.Count);
        Assert.Contains(pills, p => p.RateText.Length > 0);
        var header = pills.Select(p => p.SceneObject).ToList();
        var texts = tour.Loop.Ui.VisibleElements.Where(e => header.Any(h => VisibleElementSearch.IsUnder(e.Object, h))).ToList();
        var misfits = LabelFit.Misfits(texts).Select(m => $"\"{m.Label.Text}\" ({m.Label.Name}) {m.Fault}").ToList();
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>Gives the player every primary resource in a large amount and lets the header catch up: its pills.</summary>
    internal static IReadOnlyList<HeaderCurrencyPill> HoldEverything(CityTour tour)
    {
        tour.OnMainThread(() =>
        {
            var currencies = tour.Game<ICurrencyService>()!;
            for (var i = 0; i < currencies.PrimaryResourceTypes.Count; i++)
                currencies.Add(currencies.PrimaryResourceTypes[i], Amounts[i % Amounts.Length]);
        });
        tour.Step(30);
        return ((HeaderWidget2)tour.Game<DuskwoldUISystem>()!.Header!).Currencies!.Pills;
    }
}
