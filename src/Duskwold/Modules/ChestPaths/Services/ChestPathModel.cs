/*
 * Pairs a path's fixed configuration with its changing position, which starts at 0, the first
 * chest.
 */
using Duskwold.Modules.ChestPaths.Domain;

namespace Duskwold.Modules.ChestPaths.Services;

public sealed class ChestPathModel(IChestPathStaticModel staticModel) : IChestPathModel
{
    public int Position { get; set; }

    public IChestPathStaticModel StaticModel { get; } = staticModel;
}
