using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>
/// Carries every currency change to the rest of the game, synchronously and after the amount was stored: quest and
/// progress counters (for gains only), the open screens, and the buildings' indicators that show what is affordable.
/// Its neighbours are read when needed, since most of them reach the currencies themselves, and a world that lacks
/// one (the currencies on their own, a scene without buildings) simply has nothing of that kind to tell.
/// </summary>
public sealed class DuskwoldCurrencyEventsEmitter(DiContainer container) : ICurrencyEventListener, IPremiumCurrencyEventsListener
{
    public const string CollectPrefix = "COLLECT_";
    public const string CollectMyJewel = "COLLECT_MY_JEWEL";
    public const string MonsterEyesEarned = "monster_eyes_earned";
    public const string MinePicksEarned = "mine_picks_earned";

    // Currencies change several times a second (producers pay out, the screens spend): the listening screens are
    // gathered into kept lists and the statistics keys are made once per currency. A screen told of a change can
    // change a currency in turn, so each nested telling takes its own list.
    private readonly Stack<List<ICurrencyRefreshMenu>> _spareMenuLists = new();
    private readonly Dictionary<string, string> _collectKeys = new(StringComparer.Ordinal);

    private T? Neighbour<T>() where T : class => container.TryResolve<T>(out var found) ? found : null;

    public void OnAmountAdded(double delta, double total, string currencyType, string tag)
    {
        CountQuestStatistics(delta, currencyType);
        CountProgressStatistics(delta, currencyType);
        Refresh(delta, total, currencyType);
    }

    public void OnAmountSpent(double delta, double total, string currencyType, string tag) => Refresh(-delta, total, currencyType);

    /// <summary>The menus that price in gems hear of the spend; the gem pills follow the amount the reply set.</summary>
    public void OnGemsSpent(int delta, int total, string currencyType)
    {
        foreach (var menu in Neighbour<IOpenScreens>()?.GetListeningMenus<IPremiumCurrencyRefreshMenu>() ?? [])
            menu.OnPremiumCurrencyUpdated(currencyType, -delta, total);
    }

    public void OnGemsSpentError(int total, string currencyType) =>
        container.Resolve<Log>().Error(string.Format(CultureInfo.InvariantCulture, "Error spending {0} ({1})", currencyType, total));

    private void CountQuestStatistics(double delta, string currencyType)
    {
        if (Neighbour<ICurrencyStatistics>() is not { } statistics) return;
        if (currencyType == Neighbour<IJewelsService>()?.Jewel)
        {
            statistics.AddDouble(CollectMyJewel, delta, eStatisticType.City);
            statistics.AddDouble(CollectMyJewel, delta, eStatisticType.Global);
        }
        else
        {
            var key = CollectKey(currencyType);
            statistics.AddDouble(key, delta, eStatisticType.City);
            if (container.Resolve<ICurrencyService>().IsCastleCurrency(currencyType)) statistics.AddDouble(key, delta, eStatisticType.Global);
        }

        Neighbour<IUpdateQuestsGameService>()?.RefreshQuests();
    }

    private void CountProgressStatistics(double delta, string currencyType)
    {
        var key = currencyType switch
        {
            "monster_eye" => MonsterEyesEarned,
            "pickaxe" => MinePicksEarned,
            _ => null,
        };
        if (key != null) Neighbour<ICurrencyStatistics>()?.AddInt(key, (int)Math.Truncate(delta), eStatisticType.City);
    }

    /// <summary>The screens get the signed change (negative for a spend); the indicators follow.</summary>
    private void Refresh(double signedDelta, double total, string currencyType)
    {
        var menus = RentMenus();
        foreach (var menu in menus) menu.OnCurrencyUpdated(currencyType, signedDelta, total);
        ReturnMenus(menus);
        RefreshIndicators();
    }

    private string CollectKey(string currencyType)
    {
        if (!_collectKeys.TryGetValue(currencyType, out var key))
            _collectKeys.Add(currencyType, key = CollectPrefix + currencyType.ToUpperInvariant());
        return key;
    }

    /// <summary>The screens listening now, in a list of the spare ones (or a new one while every spare is in use).</summary>
    private List<ICurrencyRefreshMenu> RentMenus()
    {
        var menus = _spareMenuLists.Count > 0 ? _spareMenuLists.Pop() : [];
        Neighbour<IOpenScreens>()?.CollectListeningMenus(menus);
        return menus;
    }

    private void ReturnMenus(List<ICurrencyRefreshMenu> menus)
    {
        menus.Clear();
        _spareMenuLists.Push(menus);
    }

    /// <summary>In the city every building re-tests what it can afford. In the castle the rooms' indicators belong to
    /// the castle's screen, a listening menu told of the change above, which re-tests them itself.</summary>
    private void RefreshIndicators()
    {
        if (Neighbour<ICastleSystem>() is not { IsCastlePhase: false } || Neighbour<IBuildingsSystem>() is not { } buildings) return;

        var all = buildings.Buildings;
        for (var i = 0; i < all.Count; i++)
            all[i].RefreshIndicators();
    }
}
