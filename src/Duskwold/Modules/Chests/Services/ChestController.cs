using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Chests.Services;

/// <summary>A chest kind held as its currency: owning chests is holding that currency.</summary>
public sealed class ChestController(IChestModel model, ICurrencyService currencyService, IKeysAmountService keysAmountService) : IChestController
{
    public IChestModel Model { get; } = model;

    public int Amount => Rounded(currencyService.Get(Model.StaticModel.CurrencyType));

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool CanOpen() => Amount >= 1 && HasEnoughKeysToOpen();

    public bool HasEnoughKeysToOpen() => keysAmountService.GetStoredKeysAmount() >= Model.StaticModel.RequiredKeys;

    /// <summary>The nearest whole number, halves to the even neighbour (2.5 is 2, 3.5 is 4).</summary>
    public static int Rounded(double amount) => (int)Math.Round(amount, MidpointRounding.ToEven);
}
