using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Collections.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Collections.Services;

/// <summary>
/// One collection. An upgrade spends one copy of each card on the server; the moment the server confirms it, the
/// level rises, its rewards are credited and the quests count it, in that one step, and it is saved, whatever happens
/// to the screens (a quit while the waiting popup closes loses nothing). The level's card rewards are then credited by
/// the server (once per level), and the whole batch is shown. A level whose cards the server has not settled yet is
/// asked for again after the next load.
/// </summary>
public sealed class CollectionController(
    CollectionModel model,
    ICollectionUnlockStatusService unlockStatusService,
    ICollectionRewardService rewardService,
    ICollectionRemoteService remoteService,
    ICollectionEventsEmitter eventsEmitter,
    ISaveService saveService) : ICollectionController
{
    public ICollectionModel Model => model;

    /// <summary>The highest level whose card rewards the server has settled.</summary>
    public int CardsGrantedLevel { get; private set; }

    public bool IsUnlocked => unlockStatusService.IsUnlocked(this);

    public float Progress => model.Cards.Count == 0 ? 0f : model.Cards.Count(c => c.Amount > 0) / (float)model.Cards.Count;

    public int TotalCardsCount => model.StaticModel.Cards.Count;

    public bool CanUpgrade(out eCantUpgradeCollectionReason reason, eCantUpgradeCollectionReason reasonsToSkip = eCantUpgradeCollectionReason.None)
    {
        reason = eCantUpgradeCollectionReason.None;
        if (reasonsToSkip.HasFlag(eCantUpgradeCollectionReason.NotEnoughCards) || model.StaticModel.Cards.All(c => HasEnoughCardsToUpgrade(c.Id)))
            return true;
        reason = eCantUpgradeCollectionReason.NotEnoughCards;
        return false;
    }

    /// <summary>False for a card of another collection, which the model logs.</summary>
    public bool HasEnoughCardsToUpgrade(string cardId) => model.GetCard(cardId) is { Amount: > 0 };

    public void Upgrade(Action<bool>? callback)
    {
        if (!CanUpgrade(out _))
        {
            callback?.Invoke(false);
            return;
        }
        IReadOnlyList<ICollectionReward> rewards = [];
        IReadOnlyList<IChestReward> credited = [];
        remoteService.ConsumeUpgradeCards(this, () =>
        {
            rewards = GetRewards();
            model.Level++;
            credited = rewardService.CreditRewards(model.StaticModel.Id, [.. rewards.Where(r => r.Type != eRewardType.Card).Select(Reward)]);
            // counts the level for the quests and saves
            eventsEmitter.OnCollectionCompleted(this);
        }, consumed =>
        {
            if (!consumed)
            {
                callback?.Invoke(false);
                return;
            }
            var level = model.Level;
            GrantCards(level, rewards, granted =>
            {
                // Cards the server has not credited yet are not shown: they come with the grant asked again after a load.
                IReadOnlyList<IChestReward> cards = granted
                    ? rewardService.CreditRewards(model.StaticModel.Id, [.. rewards.Where(r => r.Type == eRewardType.Card).Select(Reward)])
                    : [];
                rewardService.ShowRewards(model.StaticModel.Id, [.. credited, .. cards]);
                callback?.Invoke(true);
            });
        });
    }

    public IReadOnlyList<ICollectionReward> GetRewards() => rewardService.ConvertRewards(model.StaticModel.BaseRewards);

    public CollectionSaveModel Save() => new() { id = model.StaticModel.Id, level = model.Level, cardsGrantedLevel = CardsGrantedLevel };

    public void Load(CollectionSaveModel? saveModel)
    {
        if (saveModel == null)
            return;
        model.Level = saveModel.level;
        // A document written before card grants were kept had every level's cards settled.
        CardsGrantedLevel = Math.Min(saveModel.cardsGrantedLevel ?? saveModel.level, saveModel.level);
    }

    /// <summary>Asks the server again for the card rewards of the levels it has not settled, oldest first.</summary>
    public void GrantPendingCards()
    {
        if (CardsGrantedLevel < model.Level)
            GrantCards(CardsGrantedLevel + 1, GetRewards(), granted =>
            {
                if (granted)
                    GrantPendingCards();
            });
    }

    private void GrantCards(int level, IReadOnlyList<ICollectionReward> rewards, Action<bool> done)
    {
        var cards = rewards.Where(r => r.Type == eRewardType.Card).ToList();
        if (cards.Count == 0)
        {
            Settle(model.Level);
            done(true);
            return;
        }
        remoteService.GrantCardRewards(model.StaticModel.Id, level, cards, settled =>
        {
            if (settled)
                Settle(level);
            done(settled);
        });
    }

    private void Settle(int level)
    {
        if (level <= CardsGrantedLevel)
            return;
        CardsGrantedLevel = level;
        saveService.Save();
    }

    /// <summary>The cards the server has just credited are its rewards: the screens neither claim nor credit them again.</summary>
    private static IChestReward Reward(ICollectionReward reward) => new ChestReward(reward.Type, reward.Id, reward.Amount, reward.Type == eRewardType.Card);
}
