/*
 * Turns chest rewards, or gacha prizes first converted to chest rewards, into the slot models the
 * reward screens show. Each reward type is mapped to its model class, and the model is injected
 * before it is handed out, since most models load their texts and pictures in OnInject. Whether a
 * card or hero is new is decided here, from what the player holds at that moment.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>
/// Builds and injects one slot model per reward. A card is new when the player now holds exactly the reward's amount
/// (the server credited it before the screen opened); a hero when it is locked and the reward reaches its next tier.
/// </summary>
public sealed class RewardsUIModelsService : IRewardsUIModelsService
{
    [Inject] private DiContainer _container = null!;
    [Inject] private ICollectionSystem _collections = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private Log _log = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;

    public IEnumerable<IRewardSlotUIModel> ConvertToUIModels(IEnumerable<GachaPrizesModel> prizes) =>
        ConvertToUIModels(_chestRewards.CreateChestRewards(prizes));

    /// <summary>
    /// Runs lazily: models are built as the result is enumerated, and a second enumeration builds
    /// fresh ones and judges newness again. Keep the results in a list before granting them.
    /// </summary>
    public IEnumerable<IRewardSlotUIModel> ConvertToUIModels(IEnumerable<IChestReward> rewards)
    {
        foreach (var reward in rewards)
        {
            // Counted rewards are cut to whole numbers by the int casts; only currencies keep
            // their fraction.
            IRewardSlotUIModel? model = reward.RewardType switch
            {
                eRewardType.Card => GetCardRewardModel(reward.RewardId, (int)reward.Amount),
                eRewardType.Arcane => Injected(new ArcaneRewardSlotUIModel(reward.RewardId, (int)reward.Amount)),
                eRewardType.Resources => GetResourceRewardModel(reward.RewardId, reward.Amount, reward.IsServerReward),
                eRewardType.Location => Injected(new LocationRewardSlotUIModel(reward.RewardId)),
                eRewardType.Hero => GetHeroRewardModel(reward.RewardId, (int)reward.Amount),
                eRewardType.Artifact => Injected(new ArtifactRewardSlotUIModel(reward.RewardId)),
                eRewardType.VictoryPoints => Injected(new VictoryPointsRewardSlotUIModel((int)reward.Amount)),
                _ => null,
            };
            if (model == null)
            {
                // An unmapped type is logged and skipped, so the result can be shorter than the
                // input.
                _log.Error("unexpected reward type = " + reward.RewardType);
                continue;
            }
            yield return model;
        }
    }

    /// <summary>
    /// Holding 2 after a reward of 2 makes the card new; holding 5 does not, nor does an id the
    /// collection lacks.
    /// </summary>
    public IRewardSlotUIModel GetCardRewardModel(string cardId, int amount) =>
        Injected(new CardRewardSlotUIModel(cardId, amount, _collections.GetCard(cardId) is { } card && card.Amount == amount));

    public IRewardSlotUIModel GetResourceRewardModel(string currencyType, double amount, bool isServerReward) =>
        Injected(new ResourceRewardSlotUIModel(currencyType, amount, isServerReward));

    /// <summary>
    /// The reward is added to the fragments held, so this must run before they are credited, or it
    /// counts twice. With a cost of 10, a locked hero holding 7 is new for a reward of 3, not for
    /// 2.
    /// </summary>
    public IRewardSlotUIModel GetHeroRewardModel(string heroId, int amount) =>
        Injected(new HeroRewardSlotUIModel(heroId, amount,
            _heroes.TryFind(heroId, out var hero) && !hero.Model.IsUnlocked && hero.Model.Fragments + amount >= hero.NextTierFragmentsCost));

    private T Injected<T>(T model) where T : IRewardSlotUIModel
    {
        _container.Inject(model);
        return model;
    }
}
