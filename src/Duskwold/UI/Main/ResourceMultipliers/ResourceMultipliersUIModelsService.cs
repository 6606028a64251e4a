/*
 * Builds a multipliers model on request, passing the gems service both directly and, like the
 * video one, wrapped in a timed model.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>Makes the multipliers model over the gems multiplier and the video multiplier's port.</summary>
public sealed class ResourceMultipliersUIModelsService : IResourceMultipliersUIModelsService
{
    public const string VideoMultiplierId = "VIDEO_MULTIPLIER";

    [Inject] private IGemsMultiplierService _gems = null!;
    [Inject(Id = VideoMultiplierId)] private Duskwold.Framework.Shared.ITimedProductionMultiplierService _video = null!;
    [Inject(Optional = true)] private Localization? _texts = null;

    /// <summary>
    /// Each timed model caches its formatted time in itself, so keep the returned model between
    /// frames; asking anew starts with an empty cache.
    /// </summary>
    public IResourceMultipliersMenuUIModel GetResourceMultipliersMenuUIModel() =>
        new ResourceMultipliersMenuUIModel(_gems, new TimedMultiplierUIModel(_video, _texts), new TimedMultiplierUIModel(_gems, _texts));
}
