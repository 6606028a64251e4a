/*
 * Carries out the chest actions: counting held chests, opening one, recording the opening, and
 * finding a chest by id or spin. Held chests and keys are both currency balances, so opening is a
 * check of the price, a spin request, and a charge in the success callback. CountOpenedChest is a
 * separate step that OpenChestFromInventory does not make.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>
/// Opening a held chest: its spin goes to the server behind the waiting popup; on success one chest and its keys are
/// paid, then the prizes handed on; on failure the connection-error popup says so and nothing is paid.
/// </summary>
public sealed class ChestsUIService : IChestsUIService
{
    public const string KeyCurrency = "key";
    public const string ItemType = "Chest";
    public const string OpenChestStatistic = "OPEN_CHEST_COUNT";

    [Inject] private ICurrencyService _currencyService = null!;
    [Inject] private IChestsSystem _chestsSystem = null!;
    [Inject] private IShopUIService _shop = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject(Optional = true)] private IUpdateQuestsGameService? _quests = null;
    [Inject] private Log _log = null!;

    /// <summary>
    /// The balance of the chest's own currency is the number held: 2.9 counts as 2.
    /// </summary>
    public int GetChestAmount(string chestId) =>
        _chestsSystem.GetChest(chestId) is { } chest ? (int)Math.Truncate(_currencyService.Get(chest.Model.StaticModel.CurrencyType)) : 0;

    public void OpenChestFromInventory(string chestId, Action<GachaPrizesModel[]> onSuccess)
    {
        if (_chestsSystem.GetChest(chestId) is not { } chest)
            return;
        // One unit of the chest's currency plus its keys: with RequiredKeys 3, the price is 1
        // chest and 3 "key". The same array serves the check and the charge, so the two cannot
        // differ.
        var statics = chest.Model.StaticModel;
        (string, double)[] price = [(statics.CurrencyType, 1), (KeyCurrency, statics.RequiredKeys)];
        // Ends silently: no spin is requested and onSuccess is not called.
        if (!_currencyService.CanAfford(price))
            return;
        _shop.ClaimSpin(statics.SpinId, prizes =>
        {
            // Charged before onSuccess runs, so whatever the callback reads already reflects the
            // payment.
            _currencyService.Subtract(price.Select(p => new KeyValuePair<string, double>(p.Item1, p.Item2)), ItemType, chestId);
            onSuccess(prizes);
        });
    }

    public void CountOpenedChest()
    {
        // The statistic goes up first, so that the quest refresh after it can see the new count;
        // without a quests service only the statistic changes.
        _statistics.AddInt(OpenChestStatistic, 1, eStatisticType.Global);
        _quests?.RefreshQuests();
    }

    public string GetChestIcon(string chestId) => "icon_chest_" + chestId.ToLowerInvariant();

    public string GetChestIdFromSpin(string spinId)
    {
        if (_chestsSystem.FindFirst(chest => chest.Model.StaticModel.SpinId == spinId) is { } chest)
            return chest.Model.StaticModel.Id;
        _log.Warning("Couldn't find chest associated to spin with id: " + spinId);
        return "";
    }

    /// <summary>
    /// An unknown id is logged as an error and gives null.
    /// </summary>
    public string? GetChestOpeningBackgroundId(string chestId)
    {
        if (_chestsSystem.GetStaticModel(chestId) is { } chest)
            return chest.BackgroundIconName;
        _log.Error("No chest with id " + chestId + " found");
        return null;
    }
}
