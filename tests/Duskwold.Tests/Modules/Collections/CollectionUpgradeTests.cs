/*
 * Drives CollectionController.Upgrade through its two server answers by hand. Remote keeps the
 * callbacks it is given instead of calling them, so the test decides when the card spend is
 * confirmed and when, or whether, the card grant is answered. Rewards records credits and shows in
 * two separate lists, and the assertions compare these with the level, the granted level and the
 * callback given to Upgrade.
 */
using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Collections;

/// <summary>
/// An upgrade of a two-card collection whose level gives 100 gold and one FOX card: the gold is credited the moment the
/// server confirms the spend, the card only once the server has answered its grant; what is shown is what was credited.
/// </summary>
public sealed class CollectionUpgradeTests
{
    private readonly Rewards _rewards = new();
    private readonly Remote _remote = new();
    private readonly CollectionController _collection;

    public CollectionUpgradeTests()
    {
        var statics = new CollectionStaticModel
        {
            Id = "ANIMALS", LocalizationKey = "ANIMALS", Banner = "",
            BaseRewards = [new CollectionReward(eRewardType.Resources, "gold", 100), new CollectionReward(eRewardType.Card, "FOX", 1)],
        };
        foreach (var card in new[] { "WOLF", "BEAR" })
            statics.CardList.Add(new CollectionCardStaticModel { Id = card, LocalizationKey = card, Sprite = "", Collection = statics });
        var model = new CollectionModel(statics, new Log());
        // Each card is held once, which is enough for the upgrade that takes the collection to
        // level 1.
        foreach (var card in model.Cards)
            ((CollectionCardModel)card).Amount = 1;
        _collection = new CollectionController(model, Fake.Of<ICollectionUnlockStatusService>(), _rewards, _remote,
            Fake.Of<ICollectionEventsEmitter>(("OnCollectionCompleted", null)), Fake.Of<ISaveService>(("Save", null)));
    }

    /// <summary>The card grant's answer: settled, could not be asked, or none yet.</summary>
    [Theory]
    [InlineData(true, new[] { "gold", "FOX" }, 1)]
    [InlineData(false, new[] { "gold" }, 0)]
    [InlineData(null, new string[0], 0)]
    public void The_levels_card_is_credited_and_shown_only_once_the_server_granted_it(bool? grantAnswer, string[] shown, int settledLevel)
    {
        // Stays null until Upgrade's callback runs, so "not called" can be told from "called with
        // false".
        bool? done = null;
        _collection.Upgrade(upgraded => done = upgraded);
        _remote.Confirm();
        // With a null answer the grant stays open: the gold is credited, but nothing is shown and
        // done stays null.
        if (grantAnswer is { } answer)
            _remote.AnswerGrant(answer);

        Assert.Equal(1, _collection.Model.Level);
        Assert.Equal(grantAnswer == true ? ["gold", "FOX"] : ["gold"], _rewards.Credited.Select(r => r.RewardId));
        Assert.Equal(shown, _rewards.Shown.Select(r => r.RewardId));
        // A grant answered with false still ends the upgrade with done at true and shows the gold,
        // but the granted level stays at 0, which keeps the card on record as not yet given.
        Assert.Equal(settledLevel, _collection.CardsGrantedLevel);
        Assert.Equal(grantAnswer is null ? null : true, done);
    }

    private sealed class Remote : ICollectionRemoteService
    {
        private Action? _confirmed;
        private Action<bool>? _done;
        private Action<bool>? _grant;

        public void RefreshCards(IEnumerable<ICollectionController> collections) => throw new NotSupportedException();

        /// <summary>
        /// Both callbacks are held until Confirm, which must therefore come after Upgrade, as the
        /// fields are null before it.
        /// </summary>
        public void ConsumeUpgradeCards(ICollectionController collection, Action confirmed, Action<bool> done) => (_confirmed, _done) = (confirmed, done);

        /// <summary>
        /// The controller has to ask for the grant before Confirm returns, because the test calls
        /// AnswerGrant right after it and the stored callback would still be null.
        /// </summary>
        public void GrantCardRewards(string collectionId, int level, IReadOnlyList<ICollectionReward> cards, Action<bool> callback) => _grant = callback;

        /// <summary>The server spent the cards and the waiting popup closed.</summary>
        public void Confirm()
        {
            _confirmed!();
            _done!(true);
        }

        public void AnswerGrant(bool settled) => _grant!(settled);
    }

    private sealed class Rewards : ICollectionRewardService
    {
        public List<IChestReward> Credited { get; } = [];

        public List<IChestReward> Shown { get; } = [];

        /// <summary>
        /// Everything offered is credited and returned whole, so Shown differs from Credited only
        /// through what the controller passes on and when.
        /// </summary>
        public IReadOnlyList<IChestReward> CreditRewards(string collectionId, IReadOnlyList<IChestReward> rewards)
        {
            Credited.AddRange(rewards);
            return rewards;
        }

        public void ShowRewards(string collectionId, IReadOnlyList<IChestReward> credited) => Shown.AddRange(credited);

        public List<ICollectionReward> ConvertRewards(IReadOnlyList<ICollectionReward> rewards) => [.. rewards];
    }
}
