/*
 * Turns the reward-multiplier blessings active in one run into bonus modifiers for its loot,
 * looking the run up by dungeon id on each enumeration.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The run's active reward-multiplier blessings: a "multiplier" of 0.5 adds half again to the loot.</summary>
public sealed class DungeonLootBlessingsModifierProvider(IDungeonsSystem dungeons) : IBonusModifierProvider
{
    public const string MULTIPLIER_KEY = "multiplier";

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        // No such dungeon means no modifiers, not an error.
        if (dungeons.Find(id) is not { } dungeon)
            yield break;
        foreach (var blessing in dungeon.Blessings.Find(eBlessingType.REWARDS_MULTIPLIER))
        {
            var staticModel = blessing.Model.StaticModel;
            // A blessing without a readable multiplier is logged and skipped, and the others still
            // count.
            if (!DungeonBlessingData.TryReadFraction(staticModel.BlessingData, MULTIPLIER_KEY, out var value))
            {
                FrameworkLog.Error("multiplier token does not have a valid value");
                continue;
            }
            // The blessing's id travels along, so a modifier can be traced to its source.
            yield return new BonusModifierInfo(eBonusModifierType.DungeonBlessing, value) { Extra1 = staticModel.Id };
        }
    }
}
