namespace Duskwold.Modules.Mine.Domain;

/// <summary>The level creator's configuration: difficulties, prize amounts and caps by level, variants by difficulty.</summary>
public interface ILevelCreatorSettings
{
    IReadOnlyList<int> GetDifficultiesByLevel(int level);

    /// <summary>The number of level files of the difficulty, clamped to the table's ends.</summary>
    int GetVariantCountByDifficulty(int difficulty);

    /// <summary>A uniform amount between the range's bounds, both included; 0 (logged) without a record.</summary>
    int GetRandomRewardAmountForLevel(int level, string rewardType);

    /// <summary>How many cells of one block may hold the prize; 0 (logged) without a record.</summary>
    int GetMaxCellRewardCountForLevel(int level, string rewardType);
}
