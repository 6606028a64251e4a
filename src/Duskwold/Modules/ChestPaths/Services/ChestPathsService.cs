using System.Diagnostics.CodeAnalysis;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.ChestPaths.Persistence;

namespace Duskwold.Modules.ChestPaths.Services;

/// <summary>
/// The configured chest paths with their positions. Advancing saves nothing by itself: the positions reach the save
/// document with the next save.
/// </summary>
public sealed class ChestPathsService(DiContainer diContainer, IChestHeroesService heroesService, IChestPathsRepository chestPathsRepository, Log log)
    : IChestPathsService
{
    public const string PRE_HEROES_PATH_ID = "pre_heroes";
    public const string POST_HEROES_PATH_ID = "post_heroes";

    private List<ChestPathController>? _chestPaths;

    public void Initialize() =>
        _chestPaths = chestPathsRepository.StaticModels.Select(s => diContainer.Instantiate<ChestPathController>(new ChestPathModel(s))).ToList();

    public void Dispose()
    {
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
        var chest = path.GetNext();
        path.Advance();
        return chest;
    }

    public bool TryGetNext(string pathId, [NotNullWhen(true)] out string? chestId)
    {
        chestId = Find(pathId)?.GetNext();
        return chestId != null;
    }

    public bool TryAdvance(string pathId)
    {
        if (Find(pathId) is not { } path)
            return false;
        path.Advance();
        return true;
    }

    public bool TryGetNextAndAdvance(string pathId, [NotNullWhen(true)] out string? chestId)
    {
        chestId = null;
        if (Find(pathId) is not { } path)
            return false;
        chestId = path.GetNext();
        path.Advance();
        return chestId != null;
    }

    public ChestPathsSaveModel Save() => new()
    {
        chests = (_chestPaths ?? []).Select(p => new ChestPathSaveModel { id = p.Model.StaticModel.Id, position = p.Model.Position }).ToList(),
    };

    public void Load(ChestPathsSaveModel? saveModel)
    {
        if (saveModel?.chests == null)
            return;
        foreach (var saved in saveModel.chests)
        {
            if (saved?.id != null && Find(saved.id) is { } path)
                path.Load(saved.position);
        }
    }

    private ChestPathController? Find(string id) => _chestPaths?.Find(p => string.Equals(p.Model.StaticModel.Id, id, StringComparison.Ordinal));
}
