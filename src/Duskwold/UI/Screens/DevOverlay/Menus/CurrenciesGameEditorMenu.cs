using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.UI.Screens.DevOverlay.Menus;

/// <summary>
/// "Currencies": the economy's shortcuts of the developer overlay. A resource is given, cleared, or given to or cleared
/// from every device-held currency at once; a premium currency is asked of the server; a reward of the chosen resource
/// (any the flights list: the event's score and the server's currencies too) flies from the middle of the screen as a
/// grant does (credited as it starts, the server's currencies only shown); the gem multiplier's hour is bought or
/// its time left logged; a configured manager is hired.
/// </summary>
public sealed class CurrenciesGameEditorMenu(DiContainer container) : IGameEditorMenu
{
    public const string MenuName = "Currencies";
    public const int DefaultAmount = 10000;
    public const int DefaultPremiumAmount = 1000;
    public const int RewardFragments = 5;

    /// <summary>Left out of the pick lists: the shield is no resource a player holds, the storage box not one to add.</summary>
    private const string Shield = "shield";

    private GameEditor? _editor;
    private string _resourceId = "";
    private int _resourceAmount = DefaultAmount;
    private string _premiumResourceId = "";
    private int _premiumResourceAmount = DefaultPremiumAmount;
    private string _managerId = "";

    public string Name => MenuName;

    public bool ShowInMenuBar => true;

    public void Enable(GameEditor editor) => _editor = editor;

    public void Disable() => _editor = null;

    public void Draw(GameEditorPane pane)
    {
        if (Scene<ICurrencyService>() is not { } currencies)
        {
            pane.Label("No game scene", "CurrenciesNoScene");
            return;
        }
        pane.Label("Resources: " + string.Join(", ", ResourceIds(currencies)), "CurrenciesResourceIds");
        pane.TextField("Resource", _resourceId, text => Choose(ref _resourceId, text));
        pane.IntField("Amount", _resourceAmount, amount => _resourceAmount = amount);
        pane.Button("Add the resource", () => currencies.Add(_resourceId, _resourceAmount, sendAnalytics: false), "CurrenciesAdd");
        pane.Button("Clear the resource", () => currencies.Subtract(_resourceId, currencies.Get(_resourceId)), "CurrenciesClear");
        pane.Button("Add to every resource", () => AddAll(currencies), "CurrenciesAddAll");
        pane.Button("Clear every resource", () => ClearAll(currencies), "CurrenciesClearAll");
        pane.Label(FlightsText(currencies), "CurrenciesFlightIds");
        pane.Button("Fly a reward of the resource", () => FlyReward(), "CurrenciesFlyReward");
        pane.Separator();
        pane.Label("Premium: " + string.Join(", ", PremiumResourceIds(currencies)), "CurrenciesPremiumIds");
        pane.TextField("Premium", _premiumResourceId, text => Choose(ref _premiumResourceId, text));
        pane.IntField("Premium amount", _premiumResourceAmount, amount => _premiumResourceAmount = amount);
        pane.Button("Ask the server for it", AddPremium, "CurrenciesAddPremium");
        pane.Separator();
        if (Scene<IGemsMultiplierService>() is { } multiplier)
        {
            pane.Button("Log the gem multiplier's time", () => LogRemaining(multiplier), "CurrenciesLogMultiplier");
            pane.Button("Buy the gem multiplier's hour", () => AddBonusTime(multiplier), "CurrenciesAddMultiplier");
            pane.Separator();
        }
        if (Scene<IManagerService>() is { } managers && Scene<IManagerStaticModelsService>() is { } configured)
        {
            pane.Label("Managers: " + string.Join(", ", configured.GetManagerStaticModels().Keys.Where(id => !managers.HasManager(id))), "CurrenciesManagerIds");
            pane.TextField("Manager", _managerId, text => Choose(ref _managerId, text));
            pane.Button("Hire the manager", () =>
            {
                managers.HireManager(_managerId);
                _editor?.Redraw();
            }, "CurrenciesHireManager");
        }
    }

    /// <summary>The device-held currencies, but the shield.</summary>
    public static IEnumerable<string> ResourceIds(ICurrencyService currencies) => currencies.NonPremiumResourceTypes.Where(id => id != Shield);

    /// <summary>The server's currencies, but the storage box.</summary>
    public static IEnumerable<string> PremiumResourceIds(ICurrencyService currencies) =>
        currencies.PremiumResourceTypes.Where(id => id != CurrencyConstants.CURRENCY_STORAGE_BOX);

    /// <summary>What a reward may fly beside the resources listed above: the event's score and the server's
    /// currencies but the storage box.</summary>
    public static string FlightsText(ICurrencyService currencies) =>
        "Flights: the resources, " + string.Join(", ", PremiumResourceIds(currencies).Prepend(CurrencyConstants.FAKE_CURRENCY_VICTORY_POINTS));

    /// <summary>Every device-held currency gets the amount, or the default one when the amount is below one.</summary>
    private void AddAll(ICurrencyService currencies)
    {
        var amount = _resourceAmount < 1 ? DefaultAmount : _resourceAmount;
        foreach (var id in currencies.NonPremiumResourceTypes)
            currencies.Add(id, amount, sendAnalytics: false);
    }

    private static void ClearAll(ICurrencyService currencies)
    {
        foreach (var id in currencies.NonPremiumResourceTypes)
            currencies.GetController(id).SpendAmount(currencies.Get(id), "", "", "");
    }

    private void FlyReward()
    {
        if (Scene<ICurrencyRewardGrants>() is not { } rewards)
            return;
        var reward = new CurrencyRewardCreateInfo(_resourceId, _resourceAmount, null, "", "", "");
        reward.SetForcedFragmentCount(RewardFragments);
        _ = rewards.GiveRewardSimulatePremium(reward, null);
    }

    /// <summary>Sent without waiting for the answer: the server's reply pours the new amounts into the header.</summary>
    private void AddPremium()
    {
        if (Scene<CallFactory>()?.Create<CallAddPremium>() is not { } call)
            return;
        call.Currency = _premiumResourceId;
        call.Amount = _premiumResourceAmount;
        call.Call();
    }

    private static void LogRemaining(IGemsMultiplierService multiplier) =>
        FrameworkLog.Info(string.Format(CultureInfo.InvariantCulture, "#GEMS MULTIPLIER SHORTCUTS# Bonus remaining time: {0}s", multiplier.RemainingTime));

    private static void AddBonusTime(IGemsMultiplierService multiplier)
    {
        multiplier.TryAddTime();
        FrameworkLog.Info(string.Format(CultureInfo.InvariantCulture, "#GEMS MULTIPLIER SHORTCUTS# Bonus time added. Current time left: {0}s", multiplier.RemainingTime));
    }

    private void Choose(ref string field, string text)
    {
        field = text.Trim();
        _editor?.Redraw();
    }

    private T? Scene<T>() where T : class => GameEditorScene.Resolve<T>(container);
}
