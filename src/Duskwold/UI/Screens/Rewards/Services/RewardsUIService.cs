using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.ChestRewards.UseCases;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Rules.Protocol;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>
/// Grants what the reward screens show. Cards are the server's items: a card reward here only marks a card new and
/// counts it (the call that produced it credited it). Gems are the server's too: those of a batch made on the device
/// are claimed from it, and a failed claim is said; those of a server's prize were credited with it.
/// </summary>
public sealed class RewardsUIService : IRewardsUIService
{
    public const string CollectionCardsStatistic = "collection_cards";
    public const string VictoryPoints = "victory_points";

    [Inject] private ICurrencyUIService _currencies = null!;
    [Inject] private ICollectionSystem _collections = null!;
    [Inject] private ChestRewardsUseCases _chestRewards = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ILocationsSystem _locations = null!;
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private CurrencyRewardUseCases _currencyRewards = null!;
    [Inject] private ICurrencyRewardsService _flights = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private IWitchDecksService _decks = null!;
    [Inject] private IRotatingEventsSystem _events = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Log _log = null!;

    public void GiveRewards(IReadOnlyList<IRewardSlotUIModel> rewards, string itemType, string itemId)
    {
        foreach (var reward in rewards)
        {
            switch (reward.RewardType)
            {
                case eRewardType.Card:
                    GiveCardReward(reward.Id, (int)reward.Amount);
                    break;
                case eRewardType.Arcane:
                    GiveArcaneReward(reward.Id, (int)reward.Amount);
                    break;
                case eRewardType.Resources:
                    GiveCurrency(reward, itemType, itemId);
                    break;
                case eRewardType.Location:
                    GiveLocationReward(reward.Id);
                    break;
                case eRewardType.Hero:
                    GiveHeroReward(reward.Id, (int)reward.Amount);
                    break;
                case eRewardType.Artifact:
                    GiveArtifactReward(reward.Id);
                    break;
                case eRewardType.VictoryPoints:
                    GiveVictoryPointsReward((int)reward.Amount);
                    break;
            }
        }
    }

    /// <summary>Flies what the screen credited already (nothing more is credited); the flight goes back to its pool at its end.</summary>
    public void FlyCurrency(SceneObject? from, string currencyType, double amount, string itemType, string itemId) =>
        _currencyRewards.DoCurrencyAnimation(new CurrencyRewardCreateInfo(currencyType, amount, from, "Rewards", itemType, itemId)
        {
            Listener = new OwnedFlightListener(_flights),
        });

    /// <summary>Arcana go into the witch's deck of their kind, which saves them; an id no deck knows is said and dropped.</summary>
    public void GiveArcaneReward(string arcaneId, int amount)
    {
        if (_decks.FindArcaneStaticModel(arcaneId) is null)
        {
            _log.Warning("#REWARDS# " + amount + " " + arcaneId + " arcana: no such arcane in the witch's decks");
            return;
        }
        _decks.AddCard(arcaneId, amount);
    }

    public void GiveCardReward(string cardId, int amount)
    {
        if (_collections.GetCard(cardId) is not { } card)
            return;
        if (card.Amount == amount)
            _chestRewards.RegisterCardAsNew(cardId);
        _statistics.AddInt(CollectionCardsStatistic, amount, eStatisticType.City);
    }

    public void GiveLocationReward(string locationId) => _locations.Find(locationId)?.Unlock();

    public void GiveHeroReward(string heroId, int amount)
    {
        if (_heroes.TryFind(heroId, out var hero))
            hero.AddFragments(amount);
    }

    public void GiveArtifactReward(string artifactId) => _artifacts.UnlockArtifact(artifactId);

    /// <summary>Points add to the weekly event's score while one has started and not finished; any other time they are dropped.</summary>
    public void GiveVictoryPointsReward(int amount)
    {
        if (_events.HasEvent && _events.EventController is { HasStarted: true, HasFinished: false })
            _events.AddScore(amount);
        else
            _log.Info("#REWARDS# " + amount + " victory points outside a running event are not added");
    }

    private void GiveCurrency(IRewardSlotUIModel reward, string itemType, string itemId)
    {
        if (!_currencies.IsPremium(reward.Id))
            _currencies.Add(reward.Id, reward.Amount, true, itemType, itemId);
        else if (!reward.IsServerReward)
            _ = ClaimPremium(reward.Id, (int)reward.Amount);
    }

    private async Task ClaimPremium(string currency, int amount)
    {
        if (amount < 1)
            return;
        var token = _cancellation.Token;
        if (!await _currencyRewards.ClaimPremiumCurrency(currency, amount, showWaitPopup: false, token) && !token.IsCancellationRequested)
            _popups.ShowConnectionError(ErrorCodes.ConnectionError);
    }
}
