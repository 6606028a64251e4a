using Duskwold.Modules.Currencies.Persistence;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>A device-held currency, capped by its resource row and saved with the game.</summary>
public interface IDuskwoldCurrencyController : ICurrencyController
{
    /// <summary>The cap of the amount held; 0 means no cap.</summary>
    double MaxAmount { get; }

    void LoadPersistentData(DuskwoldCurrencySaveModel save);

    DuskwoldCurrencySaveModel? GeneratePersistentData();
}
