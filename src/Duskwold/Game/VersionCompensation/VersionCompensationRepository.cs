/*
 * Turns each configured version row into a static model, with its gift currencies mapped through
 * the jewels service where there is one.
 */
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Game.VersionCompensation;

/// <summary>The configured versions, made anew on every walk.</summary>
public sealed class VersionCompensationRepository : IVersionCompensationRepository
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private Log _log = null!;
    [Inject] private IJewelsService? _jewels = null;

    /// <summary>
    /// The query runs again on each walk and returns new objects, so a caller that attaches state
    /// to the models has to keep its own list.
    /// </summary>
    public IEnumerable<IVersionCompensationStaticModel> StaticModels =>
        _staticModel.versions.Values.Select(row => new VersionCompensationStaticModel(row.id, row.patch_notes,
            row.compensation_currencies, row.compensation_amounts, MapCurrency, _log));

    /// <summary>
    /// The configured id is kept when there is no jewels service or it returns null for that
    /// currency.
    /// </summary>
    private string MapCurrency(string currency) => _jewels?.TransformJewel(currency) ?? currency;
}
