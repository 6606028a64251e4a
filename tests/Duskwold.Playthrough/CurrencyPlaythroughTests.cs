using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Playthrough;

/// <summary>The village's resources as a player meets them: the first city's starting amounts, saved in its record.</summary>
public sealed class CurrencyPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_new_game_starts_the_first_city_at_its_starting_amounts_and_saves_them_in_the_citys_record()
    {
        var first = _device.StartUntilSaved();
        var currencies = first.GameScene!.Resolve<ICurrencyService>();
        Assert.Equal([120.0, 40.0], new[] { currencies.Get("gold"), currencies.Get("wood") });

        var record = _device.LocalDocument()["cities"]!["cities"]!["CITY_01"]!;
        Assert.Equal(40, (double)record["currencies"]!["currencies"]!.First(c => (string)c["currencyType"]! == "wood")["amount"]!);
    }
}
