/*
 * Answers level-based questions for the mine from two sources: the configuration row for
 * difficulties, prize amounts and cell caps, and the asset for variant counts. Row-based lookups
 * go through Model(), which keeps the parsed row until the configuration hands out another object.
 * A missing row or prize is logged and yields an empty list or 0, so callers get no exception.
 */
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// The level creator's settings: the "levelCreators" row "default" read by level range, and the designer's count of
/// level files. The row is read again whenever the configuration gives a new one.
/// </summary>
public sealed class LevelCreatorSettings(DuskwoldGameStaticModel configuration, LevelCreatorSettingsAsset asset, RandomSources random) : ILevelCreatorSettings
{
    public const string SETTINGS_ID = "default";

    private Server.Configuration.LevelCreatorGameStaticModel? _row;
    private LevelCreatorStaticModel? _model;

    public IReadOnlyList<int> GetDifficultiesByLevel(int level) => Model()?.GetDifficulties(level) ?? [];

    public int GetVariantCountByDifficulty(int difficulty)
    {
        var variants = asset.variantsByDifficulty;
        // Difficulties outside the array use its nearest end: with three entries, 5 reads index 2
        // and -1 reads index 0.
        return variants.Length == 0 ? 0 : variants[Math.Clamp(difficulty, 0, variants.Length - 1)];
    }

    public int GetRandomRewardAmountForLevel(int level, string rewardType)
    {
        if (Model()?.FindReward(level, rewardType) is not { } reward)
        {
            FrameworkLog.Error(string.Format("could not find reward = {0} for level = {1}", rewardType, level));
            return 0;
        }

        // Range excludes its upper bound, so the + 1 keeps MaxAmount reachable: 2 to 5 is drawn as
        // Range(2, 6).
        return random.Engine.Range(reward.MinAmount, reward.MaxAmount + 1);
    }

    public int GetMaxCellRewardCountForLevel(int level, string rewardType)
    {
        if (Model()?.FindReward(level, rewardType) is not { } reward)
        {
            FrameworkLog.Error(string.Format("could not find max cell reward count = {0} for level = {1}", rewardType, level));
            return 0;
        }

        // ResourceLevelLoader passes a block's difficulty as the level and compares after each
        // placement, so a cap of 3 excludes the prize once the third cell holds it.
        return reward.MaxCellCount;
    }

    private LevelCreatorStaticModel? Model()
    {
        var row = configuration.GetLevelCreator(SETTINGS_ID);
        if (row == null)
        {
            FrameworkLog.Error("#Mine# the configuration has no level creator \"" + SETTINGS_ID + "\"");
            return null;
        }

        // Compared by reference, so a row edited in place would keep serving the old parsed model.
        if (!ReferenceEquals(row, _row))
        {
            _row = row;
            _model = new LevelCreatorStaticModel(row);
        }

        return _model;
    }
}
