/*
 * Carries out the player's actions in a dungeon run: entering rooms, assigning heroes, attempting
 * skill checks, opening doors, handling blessings and closing the run. Most methods look the run
 * up by id through the shared models service, then hand the change to the run's controller, the
 * payment services or the event emitter. Room entry goes from TryEnterRoom, through a heal offer
 * while the party stands at the entrance, to ConfirmEntry, which starts the room and opens its
 * battle or popup. Work that waits on a payment or popup continues in a callback or after an
 * await, so the run may have changed by then.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// Holds only injected services and constants; the state of a run lives in its controller and is
/// looked up anew on each call. FindActive logs an inactive run but still returns it, so a null
/// result here means that no run has the id.
/// </summary>
public sealed class DungeonsUIService : IDungeonsUIService
{
    /// <summary>
    /// Reuses the payout's label, so that payments and refunds made here are booked under the same
    /// item type as the loot.
    /// </summary>
    public const string ITEM_TYPE = DungeonLootPayout.ITEM_TYPE;
    public const string BLESSING_VIDEO_OFFERED = "BLESSING_VIDEO_OFFERED";
    public const string HealPopupName = "DungeonHealPopup";
    public const string ExploreSound = "DungeonExploreClicked";
    public const string RerollItemId = "REROLL_BLESSINGS";
    public const string SlotPurchaseContext = "shop";

    [Inject] private IDungeonsEventsEmitter _events = null!;
    [Inject] private DungeonsSettings _settings = null!;
    [Inject] private DungeonLootPayout _payout = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ITimeToGemsService _timeToGems = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyPayCostsService _payCosts = null!;
    [Inject] private IEnterBattleService _battles = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private DungeonTexts _texts = null!;
    [Inject] private DungeonsUIModelsService _models = null!;
    /// <summary>
    /// Optional: without a sound service the field stays null and room entry is silent.
    /// </summary>
    [Inject(Optional = true)] private Duskwold.Framework.Audio.ISoundService? _sound = null;

    public void TryEnterRoom(string dungeonId, string roomId)
    {
        if (_models.FindActive(dungeonId) is not { } dungeon)
            return;
        // The heal offer depends on the party still standing at the entrance. Once a room has been
        // started, later entries go straight to ConfirmEntry.
        if (dungeon.Model.CurrentRoomId == DungeonConstants.ROOM_ENTRANCE_ID)
            OfferHeal(dungeon, roomId);
        else
            ConfirmEntry(dungeon, roomId);
    }

    /// <summary>Before the first room, damaged heroes may be healed for gems priced by the healing time they still need.</summary>
    private void OfferHeal(IDungeonController dungeon, string roomId)
    {
        // Ids that match no hero are dropped, so the price and the healing cover only heroes that
        // were found.
        var party = dungeon.Model.AssignedHeroes.Select(_heroes.Find).OfType<IHeroController>().ToList();
        // The remaining times are added up and priced once: heroes with 120 and 60 seconds left
        // are priced as 180 seconds, and a hero who is not healing adds nothing.
        var seconds = party.Where(hero => hero.Model.IsHealing).Sum(hero => hero.Model.RemainingHealingTime);
        if (!party.Any(hero => hero.Model.IsHealing))
        {
            ConfirmEntry(dungeon, roomId);
            return;
        }
        var gems = _timeToGems.GetGemsCost(seconds);
        // closed without an answer (the back key), the offer enters nothing: the player has not chosen to go in hurt
        _popups.ShowChoice(HealPopupName, _texts.Ui("UI_HERO_DAMAGED_TITLE"), _texts.UiFormat("UI_HERO_DAMAGED_DESC", gems), _texts.Ui("UI_HEAL"),
            _texts.Ui("UI_CONTINUE"), UiPalette.Premium, heal =>
            {
                // Declining the heal still enters the room, with the heroes as they are.
                if (!heal)
                {
                    ConfirmEntry(dungeon, roomId);
                    return;
                }
                _purchases.TrySpendGems(gems, ITEM_TYPE, dungeon.Model.StaticModel.Id, spent =>
                {
                    // An unsuccessful payment ends here: nobody is healed and the room is not
                    // entered.
                    if (!spent)
                        return;
                    // Runs over the whole party found earlier, not just the heroes whose time was
                    // priced, and before entry so that the room starts with them rested.
                    foreach (var hero in party)
                        hero.FinishResting(true);
                    ConfirmEntry(dungeon, roomId);
                });
            }, HealCurrencies);
    }

    /// <summary>The heal is priced in gems: the player sees the gems they hold while the offer is up.</summary>
    private static readonly IReadOnlyList<RelevantCurrencyData> HealCurrencies = [new RelevantCurrencyData(CurrencyConstants.CURRENCY_GEMS, false)];

    private void ConfirmEntry(IDungeonController dungeon, string roomId)
    {
        var dungeonId = dungeon.Model.StaticModel.Id;
        // The room is started before its type is looked at, so the battle or popup opened below
        // finds the run already in that room.
        dungeon.StartRoom(roomId);
        if (dungeon.Model.FindRoom(roomId) is not { } room)
            return;
        switch (room.RoomType)
        {
            case eDungeonRoomType.Battle:
            case eDungeonRoomType.BossBattle:
            case eDungeonRoomType.MiniBossBattle:
                var context = new BattleContext(eBattleType.Dungeon, dungeonId, new Dictionary<string, string> { [DungeonConstants.ROOM_ID_PARAMETER] = roomId });
                // The battle is started without waiting for it, so this method goes on to the
                // sound at once; the game's own token cancels it.
                _ = _battles.EnterBattle(context, true, _cancellation.Token);
                break;
            case eDungeonRoomType.Treasure:
                if (room.Rewards.Count == 0)
                {
                    FrameworkLog.Error("Treasure room does not have treasure!");
                    // Returns rather than breaks, so neither the popup nor the explore sound
                    // follows.
                    return;
                }
                _ui.GetMenuController<DungeonTreasurePopupController>()?.ShowMenu(dungeonId, roomId);
                break;
            case eDungeonRoomType.Door:
                _ui.GetMenuController<DungeonDoorPopupController>()?.ShowMenu(dungeonId, roomId);
                break;
            case eDungeonRoomType.SkillCheck:
                _ui.GetMenuController<DungeonSkillCheckPopupController>()?.ShowMenu(dungeonId, roomId);
                break;
            default:
                FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unhandled room type = {0}!", room.RoomType));
                break;
        }
        _sound?.PlaySound(ExploreSound);
    }

    public void AssignHeroes(string dungeonId, IReadOnlyList<string> heroIds)
    {
        if (_models.FindActive(dungeonId) is not { } dungeon)
            return;
        // The entrance counts as a completed room, so a count of 0 or 1 passes and 2 or more means
        // the party has already moved on.
        if (dungeon.Model.CompletedRoomIds.Count > 1)
        {
            FrameworkLog.Error("Dungeon should only have one completed room (entrance) when assigning heroes!");
            return;
        }
        dungeon.AssignHeroes(heroIds);
        _events.OnHeroesAssigned(heroIds);
    }

    public bool AddHero(string dungeonId, string heroId) => _models.FindActive(dungeonId)?.AddExtraHero(heroId) ?? false;

    public bool AttemptAndCompleteSkillCheckRoom(string dungeonId, string roomId, string heroId, out eSkillCheckState state)
    {
        state = eSkillCheckState.Unknown;
        if (_models.FindActive(dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not { } room)
            return false;
        // Picks the refusal text, or null when the attempt may go ahead. On the way it stores the
        // check's present state, so a caller refused for an earlier attempt still receives that
        // outcome.
        var reason = room is IDungeonRoomSkillCheckModel check
            ? (state = check.State) != eSkillCheckState.Pending ? " can't be attempted because it has already been attempted before!" : null
            : " is not a SkillCheck room!";
        if (reason != null)
        {
            FrameworkLog.Error("Dungeon = " + dungeonId + ", room = " + roomId + reason);
            return false;
        }
        if (_heroes.Find(heroId) == null)
            return false;
        var answer = dungeon.AttemptSkillCheckRoom(roomId, heroId);
        // Read again because the attempt may have changed the state, which was Pending until now.
        // The cast holds, since a room of another kind was refused above.
        state = ((IDungeonRoomSkillCheckModel)room).State;
        return answer;
    }

    public float GetSuccessChance(string dungeonId, string roomId, string heroId) =>
        _models.FindActive(dungeonId)?.GetSkillCheckSuccessChanceForHero(roomId, heroId) ?? 0f;

    public bool CompleteRoom(string dungeonId, string roomId) => _models.FindActive(dungeonId)?.CompleteRoom(roomId) ?? false;

    public DungeonRoomBanner? GetDungeonRoomBanner(string bannerId) => _settings.FindBanner(bannerId);

    public async Task<bool> OpenDoor(string dungeonId, string roomId, CancellationToken token)
    {
        if (_models.FindActive(dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not IDungeonRoomDoorModel door)
            return false;
        // The door must still be the room the party stands in, unfinished, before anything is paid: a payment for a
        // door that then refuses to open would buy nothing.
        if (dungeon.Model.State != eDungeonState.Active || dungeon.Model.CurrentRoomId != roomId || dungeon.Model.CompletedRoomIds.Contains(roomId))
        {
            FrameworkLog.Error("Dungeon = " + dungeonId + ", door " + roomId + " can't be opened now!");
            return false;
        }
        // Copied into a list before the wait, so that a refund gives back the same entries that
        // were charged.
        var costs = door.Costs.Select(cost => new KeyValuePair<string, double>(cost.CurrencyType, cost.Amount)).ToList();
        if (!await _payCosts.PayCosts(costs, ITEM_TYPE, dungeonId, token))
            return false;
        if (dungeon.CompleteRoom(roomId))
            return true;
        // the run changed while the player confirmed the gems: what was paid goes back
        foreach (var (currency, amount) in costs)
        {
            // Gems are returned through the purchase service, every other currency through the
            // currency service.
            if (currency == CurrencyConstants.CURRENCY_GEMS)
                _purchases.RefundGems((int)amount, ITEM_TYPE, dungeonId);
            else
                _currencies.Add(currency, amount, false, ITEM_TYPE, dungeonId);
        }
        return false;
    }

    public void LeaveDungeon(string dungeonId, Action? onClosed) => FinalizeDungeon(dungeonId, onClosed);

    public void FinalizeDungeon(string dungeonId, Action? onClosed)
    {
        // With no such run nothing is paid out and onClosed is not called.
        if (_models.FindActive(dungeonId) is { } dungeon)
            _payout.FinalizeDungeon(dungeon, onClosed);
    }

    public void AddBlessing(string dungeonId, string blessingId) => _models.FindActive(dungeonId)?.Blessings.AddAndActivateBlessing(blessingId);

    /// <summary>
    /// Only takes the payment; the run's reroll count is raised separately through
    /// IncreaseRerollCount.
    /// </summary>
    public Task<bool> PayBlessingsReroll(int cost, CancellationToken token) =>
        _payCosts.PayCosts([new(BlessingSelectionPopupUIModel.RerollCurrency, cost)], ITEM_TYPE, RerollItemId, token);

    public void IncreaseRerollCount(string dungeonId) => _models.FindActive(dungeonId)?.IncreaseRerollCount();

    public void OnBlessingReceived(string blessingId, bool free) => _events.OnBlessingReceived(blessingId, free);

    public void OnBlessingRefused() => _events.OnBlessingRefused();

    public void PurchaseHeroSlot(string inGameId, Action onPurchased) =>
        _purchases.PurchaseInGame(inGameId, SlotPurchaseContext, _ =>
        {
            // Reported before the caller's callback runs. Any id other than the first slot's is
            // reported as SLOT_02.
            _events.OnSlotPurchased(inGameId == ShopConstants.DUNGEON_EXTRA_HERO_01_INGAME_ID ? "SLOT_01" : "SLOT_02");
            onPurchased();
        });

    public void OnBlessingSelectionShown(bool isVideo)
    {
        // Only selections shown with a video are counted, one for each showing.
        if (isVideo)
            _statistics.AddInt(BLESSING_VIDEO_OFFERED, 1, eStatisticType.Global);
    }
}
