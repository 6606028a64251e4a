using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.ChestPaths.Persistence;

namespace Duskwold.Modules.ChestPaths.Domain;

/// <summary>
/// The chest paths that say which chest a reward of "a chest" is: the current path ("pre_heroes" until heroes are
/// unlocked, "post_heroes" afterwards) or one named path. Each path keeps its own position.
/// </summary>
public interface IChestPathsService
{
    void Initialize();

    void Dispose();

    /// <summary>The next chest id of the current path, which then advances; null when the current path is missing.</summary>
    string? GetNextAndAdvance();

    bool TryGetNext(string pathId, [NotNullWhen(true)] out string? chestId);

    bool TryAdvance(string pathId);

    bool TryGetNextAndAdvance(string pathId, [NotNullWhen(true)] out string? chestId);

    ChestPathsSaveModel Save();

    void Load(ChestPathsSaveModel? saveModel);
}
