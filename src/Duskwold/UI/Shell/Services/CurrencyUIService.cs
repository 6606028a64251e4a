using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Popups;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Shell.Services;

/// <summary>
/// The currencies as the screens' widgets read and spend them: the amount the player sees (what is held less what is
/// still flying to its pill), floored and written by the prettifier, with an optional change beside it; adds; and the
/// not-enough popups that lead to the shop or the mine.
/// </summary>
public sealed class CurrencyUIService : ICurrencyUIService, ICurrencyPopups
{
    public const string PerMinuteKey = "CM_PER_MIN";
    public const string PerDayKey = "CM_PER_DAY";
    public const string CommonSheet = "COMMON";
    public const string UiSheet = "UI";
    public const string ShopKey = "UI_NOT_ENOUGH_SHOP_CURRENCY_X";
    public const string MineKey = "UI_NOT_ENOUGH_MINE_CURRENCY_X";
    public const string PopupName = "NotEnoughCurrencyPopup";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private ICurrencyRewardsInFlight? _inFlight = null;
    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;
    [Inject(Optional = true)] private ICurrencyProductionPerSecond? _production = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public string Jewel => _container.TryResolve<IJewelsService>(out var jewels) ? jewels.Jewel : "";

    public bool IsShopSectionJewelsUnlocked => Features?.IsShopSectionJewelsUnlocked ?? false;

    public bool IsShopSectionMineUnlocked => Features?.IsShopSectionMineUnlocked ?? false;

    /// <summary>The shop's chests section opens with the heroes.</summary>
    public bool IsShopSectionChestsUnlocked => Features?.AreHeroesUnlocked ?? false;

    private IGameplayFeaturesUIService? Features => _container.TryResolve<IGameplayFeaturesUIService>(out var features) ? features : null;

    public bool IsJewel(string currencyType) => _container.TryResolve<IJewelsService>(out var jewels) && jewels.IsJewel(currencyType);

    public ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta)
    {
        var value = GetAvailableCurrencyAmount(id) + delta;
        return new CurrencyValueUIModel(id, value, Number(value));
    }

    public double GetAvailableCurrencyAmount(string id) => Math.Floor(Math.Max(0d, GetCurrencyAmount(id) - (_inFlight?.InFlight(id) ?? 0d)));

    public IDisposable? ObserveShownAmount(string id, Action onChange)
    {
        if (id == RelevantCurrenciesWidget.VictoryPoints)
        {
            // The event's score is told to the open screens; what flies to the points' counter is followed here.
            onChange();
            return new ShownAmountBinding(id, onChange, null, _inFlight);
        }
        if (!_currencies.IsCurrency(id, out var premium))
            return null;
        var held = premium ? _currencies.GetPremiumController(id).SubscribeAmount(_ => onChange()) : _currencies.GetController(id).SubscribeAmount(_ => onChange());
        return held is null ? null : new ShownAmountBinding(id, onChange, held, _inFlight);
    }

    /// <summary>
    /// The victory points are the weekly event's score, not a currency: the running event's score (0 without one)
    /// less what still flies to it, and the change, written as the plain integer the points' counter counts up from.
    /// </summary>
    public ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta)
    {
        var score = _container.TryResolve<IRotatingEventsSystem>(out var events) && events.HasEvent ? events.EventController?.Model.Score ?? 0 : 0;
        var points = Math.Max(0, score - (long)(_inFlight?.InFlight(RelevantCurrenciesWidget.VictoryPoints) ?? 0d)) + (long)delta;
        return new CurrencyValueUIModel(RelevantCurrenciesWidget.VictoryPoints, points, points.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The amount shown with what the city gains of it a minute ("+72/min", "-3/min" where it is eaten faster than
    /// made). Castle currencies come by the day from the kingdom's generators, not by the minute: they show what the
    /// generators give of them a day ("+2 per day"). No change reads as a gain of nothing ("+0/min"), as the header
    /// writes it.
    /// </summary>
    public ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id)
    {
        var shown = GetAvailableCurrencyAmount(id);
        if (_currencies.IsCastleCurrency(id))
        {
            var perDay = GetGeneratedPerDay(id);
            return new CurrencyValueUIModel(id, shown, Number(shown), FormatIn(CommonSheet, PerDayKey, Signed(perDay)), perDay);
        }
        var perMinute = GetRatePerMinute(id);
        return new CurrencyValueUIModel(id, shown, Number(shown), GetRateFormatted(perMinute), perMinute);
    }

    /// <summary>What the unlocked generators give of a castle currency a day; a generator's jewel alias counts for the player's jewel it names.</summary>
    private double GetGeneratedPerDay(string id)
    {
        if (!_container.TryResolve<IDailyGeneratorsSystem>(out var generators))
            return 0d;
        var jewels = _container.TryResolve<IJewelsService>(out var service) ? service : null;
        return generators.GetGeneratedResources().Where(g => (jewels?.TransformJewel(g.Key) ?? g.Key) == id).Sum(g => g.Value);
    }

    public double GetRatePerMinute(string id) => _currencies.IsCastleCurrency(id) ? 0d : _production?.GetNetProductionPerMinute(id) ?? 0d;

    public string GetRateFormatted(double perMinute) => FormatIn(CommonSheet, PerMinuteKey, Signed(perMinute));

    public string GetAmountFormatted(double amount) => Number(amount);

    public bool IsCastleCurrency(string id) => _currencies.IsCastleCurrency(id);

    public int GetCurrencyIndex(string id) => _currencies.GetCurrencyIndex(id);

    public bool CanAffordCurrency(string currencyType, double amount) => _currencies.CanAfford(currencyType, amount);

    public bool CanAffordAll(IEnumerable<ICurrencyValueUIModel> costs) =>
        _currencies.CanAfford(costs.Select(c => new KeyValuePair<string, double>(c.CurrencyType, c.Value)));

    public double GetCurrencyAmount(string currencyType) => _currencies.Get(currencyType);

    public bool IsPremium(string id) => _currencies.IsPremiumCurrency(id);

    public void Add(string currencyType, double amount, bool sendAnalytics, string itemType, string itemId) =>
        _currencies.Add(currencyType, amount, sendAnalytics, itemType, itemId);

    public void ShowNotEnoughShopCurrencyPopup(double missingAmount, string currencyType, eShopSection section, eShopSubSection subSection, Func<bool>? closeWhen = null) =>
        ShowNotEnoughCurrencyPopup(missingAmount, currencyType, ShopKey, () => Navigation?.NavigateToShop(section, subSection, null), closeWhen);

    public void ShowNotEnoughMineCurrencyPopup(double missingAmount, string currencyType) =>
        ShowNotEnoughCurrencyPopup(missingAmount, currencyType, MineKey, () => Navigation?.NavigateToMenu("MINE"), null);

    private INavigationUIService? Navigation => _container.TryResolve<INavigationUIService>(out var navigation) ? navigation : null;

    /// <summary>
    /// The two-button popup of a currency the player lacks: title "UI_NOT_ENOUGH_CURRENCY", description
    /// <paramref name="localizationKey"/> + "_DESC" with the currency's text tag and the missing amount, accept
    /// <paramref name="localizationKey"/> + "_BUTTON" (running <paramref name="confirm"/>), reject "UI_CLOSE"; closed
    /// unanswered once <paramref name="closeWhen"/> holds.
    /// </summary>
    private void ShowNotEnoughCurrencyPopup(double missingAmount, string currencyType, string localizationKey, Action? confirm, Func<bool>? closeWhen)
    {
        var popups = _container.Resolve<PopupLayer>();
        var body = Format(localizationKey + "_DESC", ScreenIconNames.Inline(ScreenIconNames.Currency(currencyType)), Number(missingAmount));
        popups.ShowQuestion(PopupName, Format("UI_NOT_ENOUGH_CURRENCY"), body, Format(localizationKey + "_BUTTON"), Format("UI_CLOSE"), UiPalette.Confirm, accepted =>
        {
            if (accepted)
                confirm?.Invoke();
        }, closeWhen);
    }

    private string Format(string key, params object?[] arguments) => FormatIn(UiSheet, key, arguments);

    private string FormatIn(string sheet, string key, params object?[] arguments) => _texts?.Format(key, sheet, arguments) ?? key;

    /// <summary>A change with its sign: "+72", "-3"; no change is "+0".</summary>
    private string Signed(double change) => (change >= 0d ? "+" : "-") + Number(Math.Abs(change));

    private string Number(double value) =>
        _prettifier?.ToShortNumber(value, 2) ?? value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A currency's amount and what flies to it, followed together until disposed.</summary>
    private sealed class ShownAmountBinding : IDisposable
    {
        private readonly string _id;
        private readonly Action _onChange;
        private readonly IDisposable? _held;
        private readonly ICurrencyRewardsInFlight? _inFlight;

        public ShownAmountBinding(string id, Action onChange, IDisposable? held, ICurrencyRewardsInFlight? inFlight)
        {
            (_id, _onChange, _held, _inFlight) = (id, onChange, held, inFlight);
            if (_inFlight != null)
                _inFlight.InFlightChanged += OnInFlightChanged;
        }

        public void Dispose()
        {
            _held?.Dispose();
            if (_inFlight != null)
                _inFlight.InFlightChanged -= OnInFlightChanged;
        }

        private void OnInFlightChanged(string currencyType)
        {
            if (currencyType == _id)
                _onChange();
        }
    }
}
