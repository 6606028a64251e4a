using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// The level creator's configuration row, read into one reward record per range and prize type. A range beyond the
/// minimum table's rows reads the last of them in both the minimum and the maximum table; an entry beyond a row's
/// end, or a row that is the single value 0, takes the range before's value for that prize. The cell caps are read as
/// they stand.
/// </summary>
public sealed class LevelCreatorStaticModel
{
    private readonly List<List<LevelCreatorRewardStaticModel>> _rewardsByRange = [];

    public LevelCreatorStaticModel(LevelCreatorGameStaticModel row)
    {
        LevelRanges = row.level_ranges;
        DifficultiesByLevelRange = row.difficulties_by_level;
        for (var range = 0; range < row.level_ranges.Count; range++)
        {
            var rewards = new List<LevelCreatorRewardStaticModel>(row.reward_types.Count);
            // the minimum table's rows decide which row of both tables a range reads
            var amountsRow = Math.Min(range, row.min_reward_by_level.Count - 1);
            for (var type = 0; type < row.reward_types.Count; type++)
            {
                var min = Inherited(row.min_reward_by_level, amountsRow, range, type, r => r.MinAmount);
                var max = Inherited(row.max_reward_by_level, amountsRow, range, type, r => r.MaxAmount);
                var caps = range < row.max_cell_reward_count_by_level.Count ? row.max_cell_reward_count_by_level[range] : [];
                rewards.Add(new LevelCreatorRewardStaticModel(row.reward_types[type], min, max, type < caps.Count ? caps[type] : 0));
            }

            _rewardsByRange.Add(rewards);
        }
    }

    public IReadOnlyList<int> LevelRanges { get; }

    public IReadOnlyList<List<int>> DifficultiesByLevelRange { get; }

    /// <summary>The first range whose threshold is above the level; the last range from the last threshold on.</summary>
    public int GetLevelRangeForLevel(int level)
    {
        for (var i = 0; i < LevelRanges.Count; i++)
        {
            if (level < LevelRanges[i])
            {
                return i;
            }
        }

        return Math.Max(0, LevelRanges.Count - 1);
    }

    public LevelCreatorRewardStaticModel? FindReward(int level, string rewardType)
    {
        var range = GetLevelRangeForLevel(level);
        return range < _rewardsByRange.Count ? _rewardsByRange[range].FirstOrDefault(r => r.RewardType == rewardType) : null;
    }

    public IReadOnlyList<int> GetDifficulties(int level)
    {
        var range = GetLevelRangeForLevel(level);
        return DifficultiesByLevelRange.Count == 0 ? [] : DifficultiesByLevelRange[Math.Min(range, DifficultiesByLevelRange.Count - 1)];
    }

    private int Inherited(List<List<int>> table, int rowIndex, int range, int type, Func<LevelCreatorRewardStaticModel, int> previous)
    {
        var values = table.Count == 0 || rowIndex < 0 ? [] : table[Math.Min(rowIndex, table.Count - 1)];
        var inherits = type >= values.Count || values is [0];
        if (!inherits)
        {
            return values[type];
        }

        return range > 0 ? previous(_rewardsByRange[range - 1][type]) : 0;
    }
}
