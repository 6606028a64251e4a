/*
 * Carries the offers' model between the save document and the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.WitchCardOffers.Persistence;

/// <summary>The "witchCardOffers" member of the save document.</summary>
[SavePlace(Save = 210, Load = 240)]
public sealed class WitchCardOffersSaveSection : SaveSection<WitchCardOffersSaveModel>
{
    [Inject] private IWitchCardOffersPersistenceService _service = null!;

    public override string Key => "witchCardOffers";

    /// <summary>
    /// The loaded model is ignored, since the offers service builds a new one from its current
    /// list.
    /// </summary>
    public override WitchCardOffersSaveModel? Save(WitchCardOffersSaveModel? loaded) => _service.Save();

    public override ValueTask Load(WitchCardOffersSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // The load has already run synchronously, so the default ValueTask, a completed one, is
        // enough.
        return default;
    }
}
