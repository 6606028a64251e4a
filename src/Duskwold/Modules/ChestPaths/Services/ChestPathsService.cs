/*
 * Deals chest ids from the configured paths and remembers how far each has gone. Initialize builds
 * a controller per path at position 0, Load then restores saved positions, and the get and advance
 * methods work on the controller found by id. Anything that may change the positions marks the
 * kept save record as changed, so the next Save builds a new one.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.ChestPaths.Services;

/// <summary>
/// The configured chest paths with their positions. Advancing saves nothing by itself: the positions reach the save
/// document with the next save.
/// </summary>
public sealed class ChestPathsService(DiContainer diContainer, IChestHeroesService heroesService, IChestPathsRepository chestPathsRepository, Log log)
    : IChestPathsService
{
    /// <summary>
    /// Path ids are compared by exact case, so the configured ids must match these two constants.
    /// </summary>
    public const string PRE_HEROES_PATH_ID = "pre_heroes";
    public const string POST_HEROES_PATH_ID = "post_heroes";

    /// <summary>
    /// Null before Initialize and after Dispose; lookups then find nothing, the Try methods return
    /// false and Save writes an empty list.
    /// </summary>
    private List<ChestPathController>? _chestPaths;
    private readonly KeptSaveRecord<ChestPathsSaveModel> _record = new();

    public void Initialize()
    {
        _chestPaths = chestPathsRepository.StaticModels.Select(s => diContainer.Instantiate<ChestPathController>(new ChestPathModel(s))).ToList();
        _record.Changed();
    }

    public void Dispose()
    {
        _record.Changed();
        _chestPaths?.Clear();
        _chestPaths = null;
    }

    public string? GetNextAndAdvance()
    {
        var id = heroesService.AreHeroesUnlocked ? POST_HEROES_PATH_ID : PRE_HEROES_PATH_ID;
        if (Find(id) is not { } path)
        {
            log.Error("Could not find path with id = " + id + "!");
            return null;
        }
        // Read before advancing, as the position names the next chest. The path advances even when
        // that chest cannot be resolved, so null can also come from a path that exists.
        var chest = path.GetNext();
        Advance(path);
        return chest;
    }

    /// <summary>
    /// Peeks without moving the path, so repeated calls look at the same position.
    /// </summary>
    public bool TryGetNext(string pathId, [NotNullWhen(true)] out string? chestId)
    {
        chestId = Find(pathId)?.GetNext();
        return chestId != null;
    }

    public bool TryAdvance(string pathId)
    {
        if (Find(pathId) is not { } path)
            return false;
        Advance(path);
        return true;
    }

    /// <summary>
    /// False does not always mean the path stood still: a known path whose chest id cannot be
    /// resolved advances too.
    /// </summary>
    public bool TryGetNextAndAdvance(string pathId, [NotNullWhen(true)] out string? chestId)
    {
        chestId = null;
        if (Find(pathId) is not { } path)
            return false;
        chestId = path.GetNext();
        Advance(path);
        return chestId != null;
    }

    /// <summary>The paths' positions; the record of the last save while no path has moved since.</summary>
    public ChestPathsSaveModel Save() => _record.Get(_chestPaths ?? [], static paths => new ChestPathsSaveModel
    {
        chests = paths.Select(p => new ChestPathSaveModel { id = p.Model.StaticModel.Id, position = p.Model.Position }).ToList(),
    });

    /// <summary>
    /// Needs Initialize first, or no path is found and the saved positions are dropped. Null data
    /// changes nothing, unknown ids are skipped, and paths missing from the save keep their
    /// position. Positions are clamped: 9 on a path of four chests becomes 3.
    /// </summary>
    public void Load(ChestPathsSaveModel? saveModel)
    {
        if (saveModel?.chests == null)
            return;
        foreach (var saved in saveModel.chests)
        {
            if (saved?.id != null && Find(saved.id) is { } path)
                path.Load(saved.position);
        }
        _record.Changed();
    }

    /// <summary>
    /// Both steps belong together: without the mark, Save could return a record with the old
    /// position. On a path of three chests, position 2 moves on to 0.
    /// </summary>
    private void Advance(ChestPathController path)
    {
        path.Advance();
        _record.Changed();
    }

    private ChestPathController? Find(string id) => _chestPaths?.Find(p => string.Equals(p.Model.StaticModel.Id, id, StringComparison.Ordinal));
}
