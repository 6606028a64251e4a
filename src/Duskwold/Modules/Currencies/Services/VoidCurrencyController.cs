/*
 * Gives fixed answers in place of a real currency controller, so a caller with an unknown id needs
 * no null check: reads give 0, changes have empty bodies and spends return false.
 */
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>What an unknown currency id reaches: nothing held, nothing affordable, every change ignored.</summary>
public sealed class VoidCurrencyController : IDuskwoldCurrencyController
{
    /// <summary>The amount of every unknown currency: 0, for good.</summary>
    private static readonly ReactiveProperty<double> Nothing = new(0d);

    public string CurrencyType => "void";

    public double MaxAmount => 0;

    public void AddAmount(double amount, bool sendAnalytics, string itemType, string itemId, string tag)
    {
    }

    /// <summary>
    /// False even for a price of 0, which a comparison with the held 0 would let through.
    /// </summary>
    public bool CanAffordCurrencyPrice(double amount) => false;

    public double GetAmount() => 0;

    /// <summary>
    /// Returns a real subscription the caller can dispose as usual; the property behind it is
    /// static and shared by all instances.
    /// </summary>
    public IDisposable SubscribeAmount(Action<double> onAmount) => Nothing.Subscribe(onAmount);

    public void ResetCurrency()
    {
    }

    public void SetAmount(double amount, string tag)
    {
    }

    public bool SpendAmount(double amount, string itemType, string itemId, string tag) => false;

    public void LoadPersistentData(DuskwoldCurrencySaveModel save)
    {
    }

    /// <summary>
    /// Null rather than a record of 0, so there is no save data for this currency.
    /// </summary>
    public DuskwoldCurrencySaveModel? GeneratePersistentData() => null;
}
