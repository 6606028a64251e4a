/*
 * Carries purchase counts between the save document and the persistence service, which passes them
 * to the purchase service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Purchases.Persistence;

/// <summary>The "purchases" member of the save document.</summary>
[SavePlace(Save = 140, Load = 120)]
public sealed class PurchasesSaveSection : SaveSection<PurchasesSaveModel>
{
    [Inject] private IPurchasePersistenceService _service = null!;

    public override string Key => "purchases";

    /// <summary>
    /// The previously loaded model is ignored; the service's current counts replace it.
    /// </summary>
    public override PurchasesSaveModel? Save(PurchasesSaveModel? loaded) => _service.Save();

    public override ValueTask Load(PurchasesSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // Loading has already finished, so a completed ValueTask is returned.
        return default;
    }
}
