namespace Duskwold.Modules.Chests.Domain;

/// <summary>The game's chest kinds, one controller each, in the configuration's order.</summary>
public interface IChestsSystem
{
    void Initialize();

    void Dispose();

    /// <summary>The chest of that id; null (logged) when there is none.</summary>
    IChestController? GetChest(string chestId);

    IEnumerable<IChestController> GetChests();

    IChestStaticModel? GetStaticModel(string id);

    /// <summary>The first chest, in configuration order, the filter accepts; null when none does.</summary>
    IChestController? FindFirst(Func<IChestController, bool> filter);
}
