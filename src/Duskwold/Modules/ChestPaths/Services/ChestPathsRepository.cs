/*
 * Turns the configured chest path rows into static models, with the base repository calling the
 * two overrides here.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.ChestPaths.Services;

public sealed class ChestPathsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<ChestPathGameStaticModel, IChestPathStaticModel>, IChestPathsRepository
{
    /// <summary>
    /// A configuration without chest paths gives an empty set instead of null.
    /// </summary>
    protected override IReadOnlyDictionary<string, ChestPathGameStaticModel> GetGameStaticModels() =>
        configuration.chestPaths ?? new Dictionary<string, ChestPathGameStaticModel>();

    /// <summary>
    /// ToList copies the ids, so later changes to the raw row's collection do not reach the model.
    /// </summary>
    protected override IChestPathStaticModel Convert(ChestPathGameStaticModel raw) => new ChestPathStaticModel(raw.id, raw.chests.ToList());
}
