/*
 * Builds and owns the chest controllers between Initialize and Dispose. Initialize asks the
 * factory for one controller per static model and files it twice: in a list that keeps the order
 * and in a dictionary for lookup by id. Static models come straight from the repository, so
 * GetStaticModel does not depend on Initialize.
 */
using Duskwold.Engine;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

/// <summary>One controller per configured chest kind, kept in the configuration's order.</summary>
public sealed class ChestsSystem(IChestsRepository repository, IChestsControllerFactory factory, Log log)
    : IChestsSystem
{
    private readonly List<IChestController> _order = [];
    /// <summary>
    /// Null before Initialize and after Dispose; GetChest then logs an error and returns null, as
    /// for an unknown id.
    /// </summary>
    private Dictionary<string, IChestController>? _chests;

    public void Initialize()
    {
        _chests = new Dictionary<string, IChestController>(StringComparer.Ordinal);
        _order.Clear();
        foreach (var staticModel in repository.StaticModels)
        {
            var controller = factory.CreateController(new ChestModel(staticModel));
            controller.Initialize();
            _chests[staticModel.Id] = controller;
            _order.Add(controller);
        }
    }

    public void Dispose()
    {
        foreach (var chest in _order)
            chest.Dispose();
        _order.Clear();
        _chests = null;
    }

    public IChestController? GetChest(string chestId)
    {
        if (_chests != null && _chests.TryGetValue(chestId, out var chest))
            return chest;
        log.Error("could not find chest with id = " + chestId);
        return null;
    }

    /// <summary>
    /// Returns the live list, not a copy, so calling Initialize or Dispose while looping over it
    /// breaks the loop.
    /// </summary>
    public IEnumerable<IChestController> GetChests() => _order;

    public IChestStaticModel? GetStaticModel(string id) => repository.Find(id);

    public IChestController? FindFirst(Func<IChestController, bool> filter) => _order.FirstOrDefault(filter);
}
