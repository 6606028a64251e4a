using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>The chest actions and lookups of the screens.</summary>
public interface IChestsUIService
{
    /// <summary>The chests of that kind held, the fraction cut off (0 for an id that is no chest).</summary>
    int GetChestAmount(string chestId);

    /// <summary>
    /// Opens a held chest: the server spins it behind the waiting popup, and only then one chest and its keys are
    /// paid and the prizes handed on. A chest that cannot be paid, or a spin that fails, costs nothing.
    /// </summary>
    void OpenChestFromInventory(string chestId, Action<GachaPrizesModel[]> onSuccess);

    /// <summary>One more chest opened, for the quests that count them.</summary>
    void CountOpenedChest();

    /// <summary>"icon_chest_" + the lower-case id.</summary>
    string GetChestIcon(string chestId);

    /// <summary>The first chest (in the configuration's order) opened by that spin; the empty text, logged, when none is.</summary>
    string GetChestIdFromSpin(string spinId);

    string? GetChestOpeningBackgroundId(string chestId);
}
