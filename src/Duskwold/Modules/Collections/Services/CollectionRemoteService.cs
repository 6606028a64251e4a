using Duskwold.Engine;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Calls;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Model;
using Newtonsoft.Json;

namespace Duskwold.Modules.Collections.Services;

/// <summary>
/// The collections' cards on the server. Amounts are read from the player's items (the first item of each card's
/// template); an item that disappeared leaves the card at its last amount. An upgrade's spend runs behind the
/// waiting popup; the server's yes is applied from the call's own answer, so a restart while the popup closes cannot
/// lose it.
/// </summary>
public sealed class CollectionRemoteService(
    IGameDynamicModel dynamicModel,
    CallFactory callFactory,
    IPurchasePopups popups,
    IDeviceRewardGrants grants,
    EngineDelay delay,
    GameCancellationTokenSource cancellation,
    Log log) : ICollectionRemoteService
{
    public const string CollectionSource = "COLLECTION";

    public void RefreshCards(IEnumerable<ICollectionController> collections)
    {
        var byTemplate = ItemsByTemplate();
        foreach (var collection in collections)
        {
            foreach (var card in collection.Model.Cards)
            {
                if (byTemplate.TryGetValue(card.StaticModel.Id, out var item))
                    card.Amount = item.quantity;
            }
        }
    }

    public void ConsumeUpgradeCards(ICollectionController collection, Action confirmed, Action<bool> done)
    {
        if (!collection.CanUpgrade(out _))
        {
            done(false);
            return;
        }
        _ = Consume(collection, confirmed, done);
    }

    public void GrantCardRewards(string collectionId, int level, IReadOnlyList<ICollectionReward> cards, Action<bool> settled)
    {
        var quantities = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var card in cards)
            quantities[card.Id] = quantities.GetValueOrDefault(card.Id) + card.Amount;
        grants.GrantCards(CollectionSource, SourceId(collectionId, level), quantities, answer => settled(answer != eDeviceRewardGrant.NotAsked));
    }

    /// <summary>The source the server grants a collection level's cards under: "ANIMALS:2".</summary>
    public static string SourceId(string collectionId, int level) => collectionId + ":" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private async Task Consume(ICollectionController collection, Action confirmed, Action<bool> done)
    {
        var token = cancellation.Token;
        // The spend is asked only once the waiting popup covers the screen; a game ended meanwhile asks nothing.
        if (!await PolledAnswer.WaitFor(delay, opened => popups.ShowWaiting(() => opened(true)), token) || token.IsCancellationRequested)
            return;
        var call = callFactory.Create<CallConsumeItems>();
        var quantities = call == null ? null : Quantities(collection);
        if (call == null || quantities == null)
        {
            popups.HideWaiting(() => done(false));
            return;
        }
        call.itemsQuantities = JsonConvert.SerializeObject(quantities);
        var consumed = await PolledAnswer.WaitFor(delay, answered => call.Call(_ =>
        {
            confirmed();
            answered(true);
        }, _ => answered(false)), token);
        if (token.IsCancellationRequested)
            return;
        popups.HideWaiting(() => done(consumed));
    }

    /// <summary>One of each card, counted per item; null (logged) when a card has no item.</summary>
    private Dictionary<string, int>? Quantities(ICollectionController collection)
    {
        var byTemplate = ItemsByTemplate();
        var quantities = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var card in collection.Model.Cards)
        {
            if (!byTemplate.TryGetValue(card.StaticModel.Id, out var item) || item.id == null)
            {
                log.Error("could not find item with static id = " + card.StaticModel.Id);
                return null;
            }
            quantities[item.id] = quantities.GetValueOrDefault(item.id) + 1;
        }
        return quantities;
    }

    private Dictionary<string, ItemDynamicModel> ItemsByTemplate()
    {
        var byTemplate = new Dictionary<string, ItemDynamicModel>(StringComparer.Ordinal);
        foreach (var id in dynamicModel.Items)
        {
            if (dynamicModel.GetItem(id) is { templateId: { } template } item)
                byTemplate.TryAdd(template, item);
        }
        return byTemplate;
    }
}
