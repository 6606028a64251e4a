using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Decks.Domain;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// Closes a run that ended or is left: its loot goes to the reward screens (arcana drawn card by card, equal cards
/// adding up; loot holding a hero opens the chest ceremony) and the dungeon's point is finalised, which leaves the run.
/// </summary>
public sealed class DungeonLootPayout
{
    public const string ARCANA_REWARD_DECK = "DUNGEON_ARCANA_REWARD";
    public const string ITEM_TYPE = "Dungeons";
    public const string CHEST_ID = "common";

    [Inject] private IDeckSystem _decks = null!;
    [Inject] private IRewardScreens _rewardScreens = null!;
    // the world map's points are bound only where the map is built; without them no run can be closed
    [Inject(Optional = true)] private IPointsOfInterestSystem? _pointsOfInterest = null;

    public void FinalizeDungeon(IDungeonController dungeon, Action? onClosed)
    {
        var dungeonId = dungeon.Model.StaticModel.Id;
        // The point leaves the dungeon; without it the loot would stay in a run that can be closed again, and be paid twice.
        if (_pointsOfInterest?.Find(dungeonId) is not IPointOfInterestDungeonController poi)
        {
            FrameworkLog.Error("Poi with id = " + dungeonId + " is not a dungeonPoi!");
            return;
        }
        var loot = dungeon.Model.ObtainedLoot;
        var rewards = BuildRewards(loot);
        if (rewards.Count > 0)
        {
            if (loot.Any(item => item.RewardType == eRewardType.Hero))
                _rewardScreens.ShowChestOpening(CHEST_ID, ITEM_TYPE, dungeonId, rewards, onClosed);
            else
                _rewardScreens.ShowRewards(rewards, ITEM_TYPE, dungeonId, onClosed);
        }
        poi.FinalizeDungeon();
        if (rewards.Count == 0)
            onClosed?.Invoke();
    }

    /// <summary>The loot as chest rewards in loot order: each arcana item draws its cards, equal cards adding up.</summary>
    private List<IChestReward> BuildRewards(IReadOnlyList<IDungeonLootItemModel> loot)
    {
        var rewards = new List<IChestReward>();
        foreach (var item in loot.Where(item => item.BaseAmount > 0))
        {
            if (item.RewardType != eRewardType.Arcane)
            {
                rewards.Add(new ChestReward(item.RewardType, item.Id, item.BaseAmount, false));
                continue;
            }
            for (var card = 0; card < (int)item.BaseAmount; card++)
            {
                var reward = new ChestReward(eRewardType.Arcane, _decks.DrawCard(ARCANA_REWARD_DECK), 1, false);
                if (rewards.Find(r => r.RewardType == eRewardType.Arcane && r.RewardId == reward.RewardId) is ChestReward same)
                    same.Merge(reward);
                else
                    rewards.Add(reward);
            }
        }
        return rewards;
    }
}
