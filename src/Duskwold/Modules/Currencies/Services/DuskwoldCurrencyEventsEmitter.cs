using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.LocalQuests.Domain;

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

    private T? Neighbour<T>() where T : class => container.TryResolve<T>(out var found) ? found : null;

    public void OnAmountAdded(double delta, double total, string currencyType, string tag)
    {
        CountQuestStatistics(delta, currencyType);
        CountProgressStatistics(delta, currencyType);
        Refresh(delta, total, currencyType);
    }

    public void OnAmountSpent(double delta, double total, string currencyType, string tag) => Refresh(-delta, total, currencyType);

    public void OnGemsSpent(int delta, int total, string currencyType)
    {
        foreach (var menu in Menus()) menu.OnPremiumCurrencyUpdated(currencyType, -delta, total);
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
            var key = CollectPrefix + currencyType.ToUpperInvariant();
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
        foreach (var menu in Menus()) menu.OnCurrencyUpdated(currencyType, signedDelta, total);
        RefreshIndicators();
    }

    private IEnumerable<ICurrencyRefreshMenu> Menus() => Neighbour<IBuildingsMenus>()?.GetListeningMenus<ICurrencyRefreshMenu>().ToList() ?? [];

    /// <summary>In the city every building re-tests what it can afford; the castle's rooms draw no indicator.</summary>
    private void RefreshIndicators()
    {
        if (Neighbour<ICastleSystem>() is not { IsCastlePhase: false } || Neighbour<IBuildingsSystem>() is not { } buildings) return;

        foreach (var building in buildings.Buildings.ToList())
        {
            building.RefreshBuildIndicator();
            building.RefreshWorldIndicator();
        }
    }
}
