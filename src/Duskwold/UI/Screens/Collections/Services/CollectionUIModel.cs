/*
 * Gathers what one collection's screen shows. The constructor wraps the cards; OnInject then
 * brings the texts and the reward icon, injects each card and converts the rewards. Until OnInject
 * has run, the rewards and the icon are empty. CanUpgrade and the level text ask the collection on
 * every read.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>
/// One collection's screen: its cards (made once, read live), its rewards (made when injected, as reward slots) and
/// whether it can be upgraded now.
/// </summary>
public sealed class CollectionUIModel(ICollectionController collection) : ICollectionUIModel
{
    private Texts? _texts;

    public string Id => collection.Model.StaticModel.Id;

    public bool CanUpgrade => collection.CanUpgrade(out _);

    public string NameLocalized => _texts?.Get("COLLECTION_" + collection.Model.StaticModel.LocalizationKey.ToUpperInvariant() + "_NAME", CollectionUIModelsService.Sheet) ?? Id;

    public string LevelLocalized => _texts?.Get(CanUpgrade ? "UI_COMPLETED" : "UI_COLLECTION_INCOMPLETE", "UI") ?? "";

    /// <summary>
    /// Made once by the initialiser, so the instances injected in OnInject are the same ones the
    /// screen later reads.
    /// </summary>
    public IReadOnlyList<ICollectionCardUIModel> Cards { get; } = collection.Model.Cards.Select(c => (ICollectionCardUIModel)new CollectionCardUIModel(c)).ToList();

    public IReadOnlyList<IRewardSlotUIModel> Rewards { get; private set; } = [];

    public string CardRewardSprite { get; private set; } = "";

    [Inject]
    public void OnInject(DiContainer container, ICardsUIModelsService cards, IRewardsUIModelsService rewards, [Inject(Optional = true)] Texts? texts)
    {
        _texts = texts;
        CardRewardSprite = cards.GetCollectionCardRewardIcon(Id);
        // The cards were created with new, so they get their service and texts only here; without
        // this step they would show ids for names and no icons.
        foreach (var card in Cards)
            container.Inject(card);
        // ToList fixes the rewards at injection; a later change in the collection's rewards needs
        // a new model.
        Rewards = rewards.ConvertToUIModels(collection.GetRewards().Select(r => (IChestReward)new ChestReward(r.Type, r.Id, r.Amount, false))).ToList();
    }
}
