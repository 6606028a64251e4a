/*
 * Checks how DuskwoldCurrencyEventsEmitter passes currency events on to the open screens. The
 * container gives the emitter a test IOpenScreens, from which it gets the listening menus, and
 * those menus write down what they hear. The first test covers the sign of the delta and the error
 * path. The second lets one screen cause a new event from inside its handler and checks the order
 * in which both screens hear both events.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Services;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>The open screens as the currency events reach them: signed changes, and a failed gem spend only logged.</summary>
public sealed class CurrencyEventsTests
{
    private sealed class Screens : IOpenScreens, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// One object plays both the screen list and the screen: it hands itself out for either
        /// menu interface, and gives an empty list for a type it doesn't implement.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];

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
        container.BindInstance<IOpenScreens>(screens).AsSingle();
        // The bindings must be in place by now, since Instantiate resolves the emitter's
        // dependencies from the container.
        var emitter = container.Instantiate<DuskwoldCurrencyEventsEmitter>();

        emitter.OnAmountSpent(10, 30, "wood", "");
        emitter.OnGemsSpent(5, 45, "gems");
        emitter.OnGemsSpentError(40, "gems");

        // Spends of 10 and 5 arrive as -10 and -5 with their totals unchanged, and the refused
        // spend leaves no third line.
        Assert.Equal(["wood -10 30", "premium gems -5 45"], screens.Lines);
        Assert.Contains(lines, line => line.Contains("Error spending gems (40)"));
    }

    /// <summary>A screen that pays for something when it hears of a change, so the emitter is told again mid-telling.</summary>
    private sealed class Spender(List<string> heard, Func<DuskwoldCurrencyEventsEmitter> emitter) : ICurrencyRefreshMenu
    {
        public void OnCurrencyUpdated(string currencyType, double delta, double total)
        {
            heard.Add("spender " + currencyType);
            // Only wood triggers the spend; without this condition the stone event would make the
            // screen spend again without end.
            if (currencyType == "wood") emitter().OnAmountSpent(2, 8, "stone", "");
        }
    }

    private sealed class Listener(List<string> heard) : ICurrencyRefreshMenu
    {
        public void OnCurrencyUpdated(string currencyType, double delta, double total) => heard.Add("listener " + currencyType);
    }

    private sealed class TwoScreens(ICurrencyRefreshMenu first, ICurrencyRefreshMenu second) : IOpenScreens
    {
        public IEnumerable<T> GetListeningMenus<T>() where T : class => new object[] { first, second }.OfType<T>();
    }

    [Fact]
    public void A_change_made_by_a_screen_while_it_is_told_of_another_reaches_every_screen_and_the_first_telling_goes_on()
    {
        var heard = new List<string>();
        var container = new DiContainer(name: "nested events test", log: new Log());
        DuskwoldCurrencyEventsEmitter? emitter = null;
        // The screens are made before the emitter they need, so Spender gets a function that reads
        // the variable when called, not its present null.
        container.BindInstance<IOpenScreens>(new TwoScreens(new Spender(heard, () => emitter!), new Listener(heard))).AsSingle();
        emitter = container.Instantiate<DuskwoldCurrencyEventsEmitter>();

        emitter.OnAmountSpent(1, 9, "wood", "");
        emitter.OnAmountSpent(1, 8, "wood", "");

        // Spender hears of wood and spends stone at once; that telling runs through both screens
        // before the one about wood goes on to the listener. The second spend must give the same
        // four lines, so a nested telling may not disturb later ones.
        string[] once = ["spender wood", "spender stone", "listener stone", "listener wood"];
        Assert.Equal([.. once, .. once], heard);
    }
}
