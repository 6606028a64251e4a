/*
 * Holds one controller per currency id and routes reads, gains, spends and price checks to it.
 * Initialize must run first: it takes the id lists from the repository and fills the controller
 * maps, and until then each id counts as unknown. Add and Subtract refuse negative and non-finite
 * amounts before a controller sees them, while premium spends go through the premium controllers
 * and not through Subtract. Load and the two save methods walk the device-held controllers in
 * repository order, and the castle id set decides which of the two records a currency is saved in.
 */
using Duskwold.Engine;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>
/// Every currency of the game by id: device-held ones through their capped controllers, premium ones through the
/// server-fed controllers. Unknown ids reach void controllers after one log line, so a bad id never crashes a caller.
/// </summary>
public sealed class CurrencyService(IResourcesRepository resourcesRepository, ICurrencyControllerFactory controllerFactory, Log log)
    : ICurrencyService
{
    private const string NotFound = "#CURRENCIES# could not find controller for currencyType = ";

    private readonly Dictionary<string, IDuskwoldCurrencyController> _currencyControllers = new();
    private readonly Dictionary<string, IDuskwoldPremiumCurrencyController> _premiumCurrencyControllers = new();
    /// <summary>
    /// The same controllers as in the device-held map, kept as a list so that loading and saving
    /// walk them in repository order.
    /// </summary>
    private readonly List<IDuskwoldCurrencyController> _controllersInOrder = new();
    private readonly KeptSaveList<DuskwoldCurrencySaveModel> _castleEntries = new(), _cityEntries = new();
    /// <summary>
    /// The last record handed out for each side, returned again by SaveWhere while its entries have
    /// not changed.
    /// </summary>
    private DuskwoldCurrenciesSaveModel? _castleSaved, _citySaved;
    private HashSet<string> _castleCurrencies = new();
    private HashSet<string> _primaryCurrencies = new();
    private List<string> _primaryInOrder = new();
    private readonly IDuskwoldCurrencyController _voidCurrencyController = new VoidCurrencyController();
    private readonly IDuskwoldPremiumCurrencyController _voidPremiumCurrencyController = new VoidPremiumCurrencyController();

    public List<string> NonPremiumResourceTypes => resourcesRepository.NonPremiumResourceTypes;

    public IReadOnlyList<string> PrimaryResourceTypes => _primaryInOrder;

    public List<string> PremiumResourceTypes => resourcesRepository.PremiumResourceTypes;

    public List<string> InventoryResourceTypes => resourcesRepository.InventoryResourceTypes;

    public int GetCurrencyIndex(string currencyType) => resourcesRepository.GetResourceIndex(currencyType);

    /// <summary>
    /// Replaces the controllers with new ones, so a controller or amount subscription taken before
    /// this call no longer follows the currency, and the amounts come back only through Load.
    /// </summary>
    public void Initialize()
    {
        _castleCurrencies = resourcesRepository.CastleResourceTypes.ToHashSet();
        _primaryInOrder = resourcesRepository.PrimaryResourceTypes;
        _primaryCurrencies = _primaryInOrder.ToHashSet();
        _currencyControllers.Clear();
        _controllersInOrder.Clear();
        _premiumCurrencyControllers.Clear();
        foreach (var id in resourcesRepository.NonPremiumResourceTypes)
        {
            var controller = controllerFactory.CreateCurrencyController(id);
            // For a repeated id the first controller stays. The list takes only controllers that
            // entered the map, so no currency is loaded or saved twice.
            if (_currencyControllers.TryAdd(id, controller))
            {
                _controllersInOrder.Add(controller);
            }
        }
        foreach (var id in resourcesRepository.PremiumResourceTypes)
        {
            _premiumCurrencyControllers.TryAdd(id, controllerFactory.CreatePremiumCurrencyController(id));
        }
    }

    public void Dispose()
    {
    }

    public bool IsCurrency(string name, out bool isPremium)
    {
        if (_currencyControllers.ContainsKey(name))
        {
            isPremium = false;
            return true;
        }
        isPremium = _premiumCurrencyControllers.ContainsKey(name);
        return isPremium;
    }

    public bool IsPrimaryCurrency(string? currencyType) => currencyType is not null && _primaryCurrencies.Contains(currencyType);

    public bool IsCastleCurrency(string? currencyType) => currencyType is not null && _castleCurrencies.Contains(currencyType);

    public bool IsPremiumCurrency(string currencyType) => _premiumCurrencyControllers.ContainsKey(currencyType);

    /// <summary>
    /// The two maps are separate, so a premium id asked for here also ends in the warning and the
    /// void controller; use GetPremiumController for those.
    /// </summary>
    public IDuskwoldCurrencyController GetController(string currencyType)
    {
        if (_currencyControllers.TryGetValue(currencyType, out var controller))
        {
            return controller;
        }
        log.Warning(NotFound + currencyType);
        return _voidCurrencyController;
    }

    public IDuskwoldPremiumCurrencyController GetPremiumController(string currencyType)
    {
        if (_premiumCurrencyControllers.TryGetValue(currencyType, out var controller))
        {
            return controller;
        }
        log.Warning(NotFound + currencyType);
        return _voidPremiumCurrencyController;
    }

    public void Add(string currencyType, double amount, bool sendAnalytics = true, string itemType = "", string itemId = "")
    {
        // This check has to come first: NaN < 0 and NaN == 0 are both false, so NaN would pass the
        // two tests below and end up in the stored amount.
        if (!IsSaneAmount(amount, "add"))
        {
            return;
        }
        if (amount < 0)
        {
            log.Warning("#CURRENCIES# trying to add a negative amount, use Subtract instead");
            return;
        }
        if (amount == 0)
        {
            return;
        }
        // The controller cuts the gain at the cap: adding 30 to 90 under a cap of 100 stores 100.
        GetController(currencyType).AddAmount(amount, sendAnalytics, itemType, itemId, "");
    }

    /// <summary>
    /// Does not test whether the price can be paid: the controller takes what is there, so spending
    /// 50 out of 30 leaves 0, and its bool result is dropped. A caller that needs the full price
    /// paid asks CanAfford first, as CurrencyPayCostsService does.
    /// </summary>
    public void Subtract(string currencyType, double amount, string itemType = "", string itemId = "")
    {
        if (!IsSaneAmount(amount, "subtract"))
        {
            return;
        }
        if (amount < 0)
        {
            log.Warning("#CURRENCIES# trying to subtract a negative amount, use Add instead");
            return;
        }
        if (amount == 0)
        {
            return;
        }
        GetController(currencyType).SpendAmount(amount, itemType, itemId, "");
    }

    public void Subtract(IEnumerable<KeyValuePair<string, double>> costs, string itemType = "", string itemId = "")
    {
        foreach (var (id, amount) in costs)
        {
            // Gems are spent by the server, so a premium line is skipped with a warning while the
            // other lines are still taken. CurrencyPayCostsService takes the gems out of the list
            // before it calls this.
            if (IsPremiumCurrency(id))
            {
                log.Warning("#CURRENCIES# premium currency subtraction should not be handled here");
                continue;
            }
            Subtract(id, amount, itemType, itemId);
        }
    }

    /// <summary>
    /// Sets the amounts to 0 without counting as a spend: ResetCurrency moves the observable
    /// amount, but tells no currency listener and sends no analytics.
    /// </summary>
    public void ResetPrimaryCurrencies()
    {
        foreach (var id in _primaryCurrencies)
        {
            GetController(id).ResetCurrency();
        }
    }

    public double Get(string currencyType) =>
        IsPremiumCurrency(currencyType) ? GetPremiumController(currencyType).GetPremiumAmount() : GetController(currencyType).GetAmount();

    public bool CanAfford(string currencyType, double amount)
    {
        // An amount that is not a finite number can never be paid (a gem price of no number would be whole 0 gems).
        if (!double.IsFinite(amount))
        {
            return false;
        }
        // A premium price loses its fraction, so 4.9 is tested as 4; a device-held price is
        // compared as it is.
        return IsPremiumCurrency(currencyType)
            ? GetPremiumController(currencyType).CanAffordPremiumPrice((int)amount)
            : GetController(currencyType).CanAffordCurrencyPrice(amount);
    }

    /// <summary>Every currency of the costs summed over its lines, each sum held. The buildings' indicators ask this
    /// for every building twice a second with their kept cost lists, so a list is summed in place.</summary>
    public bool CanAfford(IEnumerable<KeyValuePair<string, double>> costs)
    {
        // A list that can be indexed is read in place; any other sequence is copied once, since
        // the loops below read it repeatedly.
        var lines = costs as IReadOnlyList<KeyValuePair<string, double>> ?? [.. costs];
        for (var i = 0; i < lines.Count; i++)
        {
            var id = lines[i].Key;
            // A currency is summed only at its first line. For wood 30, stone 5, wood 40 the first
            // pass tests wood 70, the second stone 5, and the third is skipped as already counted.
            if (FirstLineOf(lines, id) < i)
            {
                continue;
            }
            var sum = 0d;
            for (var j = i; j < lines.Count; j++)
            {
                if (lines[j].Key == id)
                {
                    sum += lines[j].Value;
                }
            }
            if (!CanAfford(id, sum))
            {
                return false;
            }
        }
        return true;
    }

    private static int FirstLineOf(IReadOnlyList<KeyValuePair<string, double>> lines, string id)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Key == id)
            {
                return i;
            }
        }
        return -1;
    }

    public bool CanAfford(IEnumerable<(string currencyType, double amount)> costs) =>
        CanAfford(costs.Select(cost => new KeyValuePair<string, double>(cost.currencyType, cost.amount)));

    public bool CanAfford(IEnumerable<KeyValuePair<string, double>> costs, out List<ICurrencyAffordInfo> affordInfos)
    {
        // Copied because the costs are walked twice, once for the sums and once for the infos.
        var lines = costs.ToList();
        var sums = SumPerCurrency(lines).ToDictionary(pair => pair.Key, pair => pair.Value);
        affordInfos = new List<ICurrencyAffordInfo>(lines.Count);
        var all = true;
        foreach (var (id, _) in lines)
        {
            // Each line carries the verdict on its currency's whole sum: with 50 held, two lines
            // of 30 are both marked unaffordable. The loop does not stop at a failure, so the
            // infos match the cost lines one to one and in order.
            var affordable = CanAfford(id, sums[id]);
            affordInfos.Add(new CurrencyAffordInfo(id, affordable));
            all &= affordable;
        }
        return all;
    }

    public int GetGems() => GetPremiumController(CurrencyConstants.CURRENCY_GEMS).GetPremiumAmount();

    public bool CanAffordGems(int amount, out int missingAmount)
    {
        var held = GetGems();
        // Zero or negative when the gems suffice: with 30 held, a price of 50 gives 20 and a price
        // of 10 gives -20.
        missingAmount = amount - held;
        return held - amount >= 0;
    }

    public void Load(DuskwoldCurrenciesSaveModel? cityCurrencies, DuskwoldCurrenciesSaveModel? castleCurrencies)
    {
        var entries = new List<DuskwoldCurrencySaveModel>();
        if (castleCurrencies is not null)
        {
            entries.AddRange(castleCurrencies.currencies);
        }
        if (cityCurrencies is not null)
        {
            entries.AddRange(cityCurrencies.currencies);
        }
        foreach (var controller in _controllersInOrder)
        {
            // Castle entries were added first, so they win if both records name the same currency.
            // Entries without a controller are ignored.
            var saved = entries.Find(entry => entry is not null && entry.currencyType == controller.CurrencyType);
            if (saved is not null)
            {
                controller.LoadPersistentData(saved);
            }
            else
            {
                // A currency missing from both records is set to its initial amount, so on a first
                // visit to a city nothing is carried over from the amounts held before.
                controller.SetAmount(resourcesRepository.GetInitialAmount(controller.CurrencyType), "");
            }
        }
    }

    public DuskwoldCurrenciesSaveModel SaveCastleCurrencies() => SaveWhere(castle: true);

    public DuskwoldCurrenciesSaveModel SaveCityCurrencies() => SaveWhere(castle: false);

    /// <summary>The castle's or the city's currencies as saved. Each controller hands in the same entry while its amount
    /// stands still, so the last record is handed in again while every entry is the one it holds.</summary>
    private DuskwoldCurrenciesSaveModel SaveWhere(bool castle)
    {
        var kept = castle ? _castleEntries : _cityEntries;
        foreach (var controller in _controllersInOrder)
        {
            // A controller that returns null is left out of the record, and the next Load then
            // gives that currency its initial amount.
            if (IsCastleCurrency(controller.CurrencyType) == castle && controller.GeneratePersistentData() is { } saved)
            {
                kept.Add(saved);
            }
        }
        var entries = kept.Take(out var same);
        // The ref stands for the field itself, so the assignment below stores the new record in
        // _castleSaved or _citySaved.
        ref var record = ref castle ? ref _castleSaved : ref _citySaved;
        // The same object can be returned by several saves, so receivers must not change it.
        return same && record is not null ? record : record = new DuskwoldCurrenciesSaveModel { currencies = entries };
    }

    // Two cost lines of one currency must be paid from one amount: checked alone, each could pass on the same coins.
    private static IEnumerable<KeyValuePair<string, double>> SumPerCurrency(IEnumerable<KeyValuePair<string, double>> costs)
    {
        var sums = new Dictionary<string, double>();
        foreach (var (id, amount) in costs)
        {
            sums[id] = sums.TryGetValue(id, out var sum) ? sum + amount : amount;
        }
        return sums;
    }

    /// <summary>
    /// Refuses NaN and both infinities; an infinite gain on a currency without a cap would leave
    /// its amount infinite.
    /// </summary>
    private bool IsSaneAmount(double amount, string operation)
    {
        if (double.IsFinite(amount))
        {
            return true;
        }
        log.Warning($"#CURRENCIES# refusing to {operation} an amount that is not a number: {amount}");
        return false;
    }
}
