using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>
/// One device-held currency. Adds are cut at the cap; a spend larger than the amount held empties the currency.
/// Only castle currencies are reported to analytics, always with the amount that was asked for. The amount is also an
/// observable the screens bind to, set with every change before the currency's listener is told of it.
/// </summary>
public sealed class DuskwoldCurrencyController : IDuskwoldCurrencyController
{
    private CurrencyModel _model;
    private readonly ReactiveProperty<double> _amount = new(0d);
    private DuskwoldCurrencySaveModel? _saved;
    [Inject(Optional = true)] private ICurrencyEventListener? _currencyEventListener = null;
    private ICurrencyModelConversor<CurrencyModel, DuskwoldCurrencySaveModel> _modelConversor = null!;
    private CurrencyAnalyticsService _currencyAnalyticsService = null!;
    private ICurrencyService _currencyService = null!;
    private ICurrencyCapacityService _capacityService = null!;
    private IJewelsService _jewelsService = null!;

    public DuskwoldCurrencyController(string currencyType) => _model = new CurrencyModel { currencyType = currencyType };

    public IDisposable SubscribeAmount(Action<double> onAmount) => _amount.Subscribe(onAmount);

    [Inject]
    internal void Construct(CurrencyAnalyticsService analytics, ICurrencyCapacityService capacityService, ICurrencyModelConversor<CurrencyModel, DuskwoldCurrencySaveModel> modelConversor,
        IAnalyticsProvider analyticsProvider, IJewelsService jewelsService, ICurrencyService currencyService)
    {
        _currencyAnalyticsService = analytics;
        _capacityService = capacityService;
        _modelConversor = modelConversor;
        _jewelsService = jewelsService;
        _currencyService = currencyService;
        analytics.SetAnalitycsProvider(analyticsProvider);
    }

    public double MaxAmount => _capacityService.GetMaxAmount(CurrencyType);

    public string CurrencyType => _model.currencyType;

    public void LoadPersistentData(DuskwoldCurrencySaveModel save)
    {
        _model = _modelConversor.FromSaveToModel(save);
        var max = MaxAmount;
        if (max > 0 && _model.amount > max)
        {
            _model.amount = max;
        }
        _amount.Value = _model.amount;
    }

    /// <summary>The currency's saved form. A record is never changed once made, so while the amount saves as the last
    /// record does (a whole amount: production's fractions move it seldom), the next save hands in that record again.</summary>
    public DuskwoldCurrencySaveModel? GeneratePersistentData() =>
        _saved is { } saved && _modelConversor.SavesAs(_model, saved) ? saved : _saved = _modelConversor.FromModelToSave(_model);

    public void AddAmount(double amount, bool sendAnalytics, string itemType, string itemId, string tag)
    {
        if (amount == 0)
        {
            return;
        }
        var current = _model.amount;
        var max = MaxAmount;
        double delta;
        if (max > 0)
        {
            if (current > max)
            {
                SetAmount(max, tag);
                return;
            }
            delta = Math.Min(amount, max - current);
        }
        else
        {
            delta = amount;
        }
        if (delta == 0)
        {
            return;
        }
        _model.amount = current + delta;
        _amount.Value = _model.amount;
        _currencyEventListener?.OnAmountAdded(delta, current + delta, CurrencyType, tag);
        if (sendAnalytics && _currencyService.IsCastleCurrency(CurrencyType))
        {
            _currencyAnalyticsService.SendEvent(EType.Addition, itemType, itemId, amount, AnalyticsCurrency());
        }
    }

    public bool CanAffordCurrencyPrice(double amount) => amount <= _model.amount;

    public double GetAmount() => _model.amount;

    public void ResetCurrency() => _amount.Value = _model.amount = 0;

    public void SetAmount(double amount, string tag)
    {
        var max = MaxAmount;
        _amount.Value = _model.amount = max > 0 ? Math.Min(amount, max) : amount;
    }

    public bool SpendAmount(double amount, string itemType, string itemId, string tag)
    {
        var current = _model.amount;
        if (current == 0)
        {
            return false;
        }
        var delta = Math.Min(current, amount);
        _model.amount = current - delta;
        _amount.Value = _model.amount;
        _currencyEventListener?.OnAmountSpent(delta, current - delta, CurrencyType, tag);
        if (_currencyService.IsCastleCurrency(CurrencyType))
        {
            _currencyAnalyticsService.SendEvent(EType.Substraction, itemType, itemId, amount, AnalyticsCurrency());
        }
        return true;
    }

    private string AnalyticsCurrency()
    {
        if (CurrencyType.EndsWith("_chest", StringComparison.Ordinal))
        {
            return "chests";
        }
        return _jewelsService.IsJewel(CurrencyType) ? "jewels" : CurrencyType;
    }
}
