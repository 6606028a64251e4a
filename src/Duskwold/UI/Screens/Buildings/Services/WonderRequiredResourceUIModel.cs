/*
 * Shows how far a wonder's storage has come towards the amount it needs of one resource. The
 * missing amount is taken once at construction, while the amounts text and the progress read the
 * wonder again on each access.
 */
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class WonderRequiredResourceUIModel : IWonderRequiredResourceUIModel
{
    private readonly IWonderBuildingController _wonder;
    private readonly IPrettifierService _prettifier;

    public WonderRequiredResourceUIModel(IWonderBuildingController wonder, string resource, IPrettifierService prettifier)
    {
        _wonder = wonder;
        _prettifier = prettifier;
        ResourceType = resource;
        // A snapshot: after a payment into the storage, a new model is needed for an up-to-date
        // DeltaResourceCost.
        var delta = wonder.GetDeltaRequiredResourceAmount(resource);
        DeltaResourceCost = new CurrencyValueUIModel(resource, delta, prettifier.ToShortNumber(delta, 2));
    }

    public string WonderId => _wonder.StaticModel.Id;

    public string ResourceType { get; }

    public ICurrencyValueUIModel DeltaResourceCost { get; }

    public string AmountsLocalized
    {
        get
        {
            var total = _wonder.GetTotalRequiredResourceAmount(ResourceType);
            // The stored amount is capped at the total, so 120 held of 100 needed reads as 100 out
            // of 100.
            return _prettifier.ToShortNumber(Math.Min(Stored, total), 2) + "/" + _prettifier.ToShortNumber(total, 1);
        }
    }

    public float PaymentProgress
    {
        get
        {
            var total = _wonder.GetTotalRequiredResourceAmount(ResourceType);
            // A resource with nothing required counts as fully paid, which also avoids dividing by
            // zero. Otherwise 50 of 200 gives 0.25, and a surplus stops at 1.
            return total <= 0 ? 1f : (float)Math.Clamp(Stored / total, 0, 1);
        }
    }

    private double Stored => _wonder.Storage.GetResourceAmount(ResourceType);
}
