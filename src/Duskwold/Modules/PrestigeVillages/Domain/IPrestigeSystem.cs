namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>The chain of prestige villages as other features read it: where each village stands, told relative to
/// the player's normal city.</summary>
public interface IPrestigeSystem
{
    /// <summary>The villages in ascending city number.</summary>
    IReadOnlyList<PrestigeVillageModel> Villages { get; }

    PrestigeVillageModel? CurrentVillage { get; }

    /// <summary>The current village is complete and is not the last of the chain: the player may move on.</summary>
    bool CanPrestige { get; }

    bool IsCurrent(string cityId);

    bool IsCompleted(string cityId);

    /// <summary>
    /// Grows the current village to its next chapter when its chapter is completed: taps are blocked, the screen is
    /// covered, and meanwhile the menus close, the chapter and its scenery change, the game is saved and the quests
    /// take the new chapter. Answers whether the village grew; an incomplete chapter, or an upgrade already running,
    /// changes nothing.
    /// </summary>
    System.Threading.Tasks.Task<bool> UpgradeVillage();
}
