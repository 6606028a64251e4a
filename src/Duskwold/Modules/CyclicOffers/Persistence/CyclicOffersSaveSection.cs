/*
 * Connects the save document to the live groups: saving takes a fresh snapshot and ignores the
 * model loaded earlier, and loading finishes synchronously, so the returned task is already
 * complete. A null model restores nothing.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CyclicOffers.Persistence;

/// <summary>The "cyclicOffers" member of the save document.</summary>
[SavePlace(Save = 190, Load = 220)]
public sealed class CyclicOffersSaveSection : SaveSection<CyclicOffersSystemSaveModel>
{
    [Inject] private ICyclicOffersPersistenceService _service = null!;

    public override string Key => "cyclicOffers";

    public override CyclicOffersSystemSaveModel? Save(CyclicOffersSystemSaveModel? loaded) => _service.Save();

    public override ValueTask Load(CyclicOffersSystemSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
