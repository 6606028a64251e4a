using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Services;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>The open screens as the currency events reach them: signed changes, and a failed gem spend only logged.</summary>
public sealed class CurrencyEventsTests
{
    private sealed class Screens : IBuildingsMenus, ICurrencyRefreshMenu
    {
        public List<string> Lines { get; } = [];

        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];

        public bool IsBuildingMenuOpenOn(string buildingId) => false;

        public void OnCurrencyUpdated(string currencyType, double delta, double total) => Lines.Add($"{currencyType} {delta} {total}");

        public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total) => Lines.Add($"premium {currencyType} {delta} {total}");
    }

    [Fact]
    public void Screens_get_gains_as_they_come_and_spends_negative_while_a_refused_gem_spend_is_only_logged()
    {
        var log = new Log();
        var lines = new List<string>();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var container = new DiContainer(name: "events test", log: log);
        var screens = new Screens();
        container.BindInstance(log).AsSingle();
        container.BindInstance<IBuildingsMenus>(screens).AsSingle();
        var emitter = container.Instantiate<DuskwoldCurrencyEventsEmitter>();

        emitter.OnAmountSpent(10, 30, "wood", "");
        emitter.OnGemsSpent(5, 45, "gems");
        emitter.OnGemsSpentError(40, "gems");

        Assert.Equal(["wood -10 30", "premium gems -5 45"], screens.Lines);
        Assert.Contains(lines, line => line.Contains("Error spending gems (40)"));
    }
}
