using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// Opens a run's menu and acts on its taps through the dungeon UI service: a room tap selects it, explore enters
/// the selected room when the map allows it, the party is chosen in the hero selection, abandoning asks first,
/// claiming hands the loot over. After a room (a popup closed, a battle left) it redraws the run and plays the room's
/// rewards into the loot bar, or the run's end.
/// </summary>
public sealed class DungeonMenuController(DungeonMenu menu) : DuskwoldMenuController<DungeonMenu>(menu)
{
    public const string AbandonPopupName = "DungeonAbandonPopup";
    public const string MenuOpenMusic = "DUNGEON_MENU_OPEN";
    public const string MenuCloseMusic = "DUNGEON_MENU_CLOSE";

    [Inject] private DungeonsUIModelsService _models = null!;
    [Inject] private IShopUIModelsService _shopModels = null!;
    [Inject] private IDungeonsUIService _dungeons = null!;
    [Inject] private DungeonTexts _texts = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private IRandom _random = null!;
    [Inject(Optional = true)] private IScreenMusic? _music = null;
    [Inject(Optional = true)] private Duskwold.Framework.Audio.ISoundService? _sound = null;
    [Inject(Optional = true)] private IBonusesUIService? _bonuses = null;
    [Inject(Optional = true)] private IBattleUnitPopup? _unitPopup = null;

    private string _dungeonId = "";
    private string? _selectedRoomId;

    public DungeonMenu Menu => menu;

    public string? SelectedRoomId => _selectedRoomId;

    public string DungeonThemeId => _models.GetDungeonThemeMusicId(_dungeonId);

    /// <summary>Opening from the map: everything drawn, the relevant room selected, a finished run's banner at once.</summary>
    public void ShowMenu(string dungeonId)
    {
        _dungeonId = dungeonId;
        if (!Redraw(instantOverlay: true))
            return;
        SelectRelevantRoom();
        if (!menu.IsVisible)
            ShowMenu();
    }

    /// <summary>Back from a dungeon battle, without a transition; <see cref="GiveRewardsAnimated"/> follows.</summary>
    public void ShowMenuInstantly(string dungeonId)
    {
        _dungeonId = dungeonId;
        if (_models.GetDungeonMenuUIModel(dungeonId) is not { } model)
            return;
        SetTitle(model);
        SelectRoom(model.CurrentRoomId);
        if (!menu.IsVisible)
            ShowMenuInstantly();
    }

    /// <summary>After a room: the run drawn again, the room's rewards flown into the loot bar, or the run's end played.</summary>
    public void GiveRewardsAnimated(string roomId)
    {
        if (_models.GetDungeonMenuUIModel(_dungeonId) is not { } model)
            return;
        var state = model.DungeonState;
        var flown = state == eDungeonState.Defeated ? [] : RoomRewardsToFly(roomId);
        menu.SetBlessings(model.BlessingsModels, animate: true);
        RefreshHeroes(model, animate: true);
        if (state == eDungeonState.Defeated)
            menu.AnimateDefeatedLoot(model.ObtainedLoot, _models.AmountFormatted);
        else if (flown.Count > 0)
            menu.FlyRewards(roomId, flown, model.ObtainedLoot, _models.AmountFormatted);
        else
            menu.SetLoot(model.ObtainedLoot, Bonus(model));
        SetOverlay(model, instant: false);
        SelectRelevantRoom();
        _sound?.PlaySound(state switch { eDungeonState.Completed => "DungeonVictory", eDungeonState.Defeated => "DungeonDefeat", _ => "DungeonRoomVictory" });
        if (state is eDungeonState.Completed or eDungeonState.Defeated)
            _music?.SendEvent(MenuCloseMusic);
    }

    /// <summary>The party again, when the menu shows (a place was bought and a hero added).</summary>
    public void TryRefreshHeroes()
    {
        if (menu.IsVisible)
            RefreshParty();
    }

    /// <summary>The chosen heroes join the run, and the strip and the footer show them at once.</summary>
    public void OnHeroesSelected(IReadOnlyList<string> heroIds)
    {
        _dungeons.AssignHeroes(_dungeonId, heroIds);
        RefreshParty();
    }

    private void RefreshParty()
    {
        if (_models.GetDungeonMenuUIModel(_dungeonId) is not { } model)
            return;
        RefreshHeroes(model);
        RefreshButtons(model);
    }

    public void SelectRoom(string? roomId)
    {
        _selectedRoomId = roomId;
        if (_models.GetDungeonMenuUIModel(_dungeonId) is not { } model)
            return;
        if (_models.GetDungeonMapModel(_dungeonId) is { } map)
            menu.SetMap(map, roomId, KindName);
        var info = roomId == null ? null : _models.GetRoomInfoModel(_dungeonId, roomId);
        // the entrance is done from the start: it is where the party sets off from, never a room to clear
        menu.SetRoomInfo(info, info is { IsCompleted: true, VisualType: not eRoomVisualType.Entrance } ? _texts.Ui("UI_DUNGEON_ROOM_COMPLETED") : "");
        RefreshButtons(model);
    }

    private void SelectRelevantRoom() => SelectRoom(_models.GetRelevantRoom(_dungeonId, count => _random.Range(0, count)));

    private bool Redraw(bool instantOverlay)
    {
        if (_models.GetDungeonMenuUIModel(_dungeonId) is not { } model)
            return false;
        SetTitle(model);
        menu.SetLoot(model.ObtainedLoot, Bonus(model));
        menu.SetBlessings(model.BlessingsModels);
        RefreshHeroes(model);
        SetOverlay(model, instantOverlay);
        return true;
    }

    private void SetTitle(DungeonMenuUIModel model) => menu.SetTitle(model.NameLocalized, model.DifficultyLocalized, model.DungeonBackground,
        (_texts.Ui("UI_EXPLORE"), _texts.Ui("UI_SELECT_HEROES"), _texts.Ui("UI_LEAVE"), _texts.Ui("UI_CLAIM"), _texts.Ui("UI_DUNGEON_NO_BLESSINGS"),
            _texts.Ui("UI_DUNGEON_NO_LOOT"), _texts.Ui("UI_DUNGEON_NO_HEROES")));

    private void RefreshHeroes(DungeonMenuUIModel model, bool animate = false) =>
        menu.SetParty(model.AssignedHeroesModel, _shopModels.TryGetFirstPurchasableDungeonHeroSlotInGame(out _), animate);

    private void RefreshButtons(DungeonMenuUIModel model) =>
        menu.SetButtons(model.IsDungeonFinished, model.AssignedHeroesModel.HeroModels.Count > 0, _models.CanEnterRoom(_dungeonId, _selectedRoomId));

    private void SetOverlay(DungeonMenuUIModel model, bool instant)
    {
        var won = model.DungeonState == eDungeonState.Completed;
        menu.SetOverlay(model.DungeonState, _texts.Ui(won ? "UI_DUNGEON_SUCCESS_TITLE" : "UI_DUNGEON_DEFEAT_TITLE"),
            _texts.Ui(won ? "UI_DUNGEON_SUCCESS_DESC" : "UI_DUNGEON_DEFEAT_DESC"), instant);
    }

    /// <summary>
    /// The loot bonus as a whole percentage written as its breakdown's header writes it ("+{0:P0}"); nothing without
    /// a bonus worth showing.
    /// </summary>
    private static string Bonus(DungeonMenuUIModel model)
    {
        var bonus = model.LootMultiplier - 1f;
        return bonus > 0.001f ? "+" + BonusesUIService.Percent(bonus) : "";
    }

    private string KindName(eRoomVisualType type) => _texts.Get(DungeonKit.KindKey(type));

    /// <summary>The room's rewards that fly after it: none for a failed check, never a blessing, never less than 1.</summary>
    private List<DungeonRewardUIModel> RoomRewardsToFly(string roomId)
    {
        if (_models.FindActive(_dungeonId) is not { } dungeon || dungeon.Model.FindRoom(roomId) is not { } room || !dungeon.Model.CompletedRoomIds.Contains(roomId))
            return [];
        if (room is IDungeonRoomSkillCheckModel { State: not eSkillCheckState.Successful })
            return [];
        return (_models.GetRoomInfoModel(_dungeonId, roomId)?.Rewards ?? [])
            .Where(reward => reward.RewardType != eRewardType.DungeonBlessing && reward.RewardId is not ("" or "-") && reward.RewardAmount >= 1).ToList();
    }

    protected override void PreShowInternal() => _music?.SendEvent(MenuOpenMusic);

    protected override void PreHideInternal()
    {
        // a menu hidden for the room's battle comes back after it: the dungeon's music goes on. The run says whether
        // that battle began; a battle room tapped but not entered (its heal offer closed) leaves none begun.
        if (_models.Find(_dungeonId)?.Model.BattleStarted != true)
            _music?.SendEvent(MenuCloseMusic);
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => menu.RoomTapped += OnRoomTapped, () => menu.RoomTapped -= OnRoomTapped);
        Subscriptions.On(() => menu.ExploreTapped += OnExplore, () => menu.ExploreTapped -= OnExplore);
        Subscriptions.On(() => menu.SelectHeroesTapped += OnSelectHeroes, () => menu.SelectHeroesTapped -= OnSelectHeroes);
        Subscriptions.On(() => menu.AbandonTapped += OnAbandon, () => menu.AbandonTapped -= OnAbandon);
        Subscriptions.On(() => menu.ClaimTapped += OnClaim, () => menu.ClaimTapped -= OnClaim);
        Subscriptions.On(() => menu.ExtraSlotTapped += OnExtraSlot, () => menu.ExtraSlotTapped -= OnExtraSlot);
        Subscriptions.On(() => menu.UnitTapped += OnUnitTapped, () => menu.UnitTapped -= OnUnitTapped);
        Subscriptions.On(() => menu.BlessingTapped += OnBlessingTapped, () => menu.BlessingTapped -= OnBlessingTapped);
        Subscriptions.On(() => menu.LootBonusTapped += OnLootBonusTapped, () => menu.LootBonusTapped -= OnLootBonusTapped);
        Subscriptions.On(() => menu.RoomStarted += OnRoomStarted, () => menu.RoomStarted -= OnRoomStarted);
        Subscriptions.On(() => menu.RoomCompleted += OnRoomCompleted, () => menu.RoomCompleted -= OnRoomCompleted);
    }

    private void OnRoomTapped(string roomId) => SelectRoom(roomId);

    private void OnExplore()
    {
        if (_selectedRoomId is not { } roomId || !_models.CanEnterRoom(_dungeonId, roomId))
            return;
        _dungeons.TryEnterRoom(_dungeonId, roomId);
    }

    private void OnSelectHeroes() => _uiSystem.GetMenuController<HeroSelectionPopupController>()?
        .ShowMenu(eHeroSelectContext.Dungeon, _dungeonId, [], _models.GetDungeonMaxHeroes(_dungeonId), OnHeroesSelected);

    private void OnAbandon() => _popups.ShowQuestion(AbandonPopupName, _texts.Ui("UI_LEAVE_DUNGEON_TITLE"), _texts.Ui("UI_LEAVE_DUNGEON_DESC"),
        _texts.Ui("UI_LEAVE"), _texts.Ui("UI_CONTINUE"), UiPalette.Danger, leave =>
        {
            if (leave)
                _dungeons.LeaveDungeon(_dungeonId, () => TryHideMenu());
        });

    private void OnClaim() => _dungeons.FinalizeDungeon(_dungeonId, () => TryHideMenu());

    private void OnExtraSlot() => _uiSystem.GetMenuController<DungeonPurchaseHeroSlotPopupController>()?.ShowMenu(_dungeonId);

    private void OnUnitTapped(string unitId)
    {
        if (unitId.StartsWith(DungeonUnitSelectDisplayUIModel.HeroPrefix, StringComparison.Ordinal))
            _uiSystem.GetMenuController<HeroPopupController>()?.ShowMenu(unitId[DungeonUnitSelectDisplayUIModel.HeroPrefix.Length..], eHeroTask.battle);
        else
            _unitPopup?.ShowBattleUnitPopup(unitId, playerSide: true, new BattleContext(eBattleType.Dungeon, _dungeonId, null));
    }

    /// <summary>The slot's blessing told in a tooltip under it: its name, what it does and the battles it still lasts.</summary>
    private void OnBlessingTapped(DungeonBlessingUIModel blessing, SceneObject slot) =>
        _uiSystem.TooltipWidget?.ShowAt(BlessingTooltip(blessing), slot, showUp: false);

    public string BlessingTooltip(DungeonBlessingUIModel blessing) =>
        "<style=\"H1\">" + blessing.NameLocalized + "</style>\n" + blessing.DescLocalized + "\n" + _texts.Ui("UI_DURATION") + ": " + blessing.AmountLeft + " " +
        _texts.Ui("UI_DUNGEON_BATTLE_NAME_PLURAL").ToLower(CultureInfo.CurrentCulture);

    /// <summary>Where the run's extra loot comes from, over the bonus pill.</summary>
    private void OnLootBonusTapped(SceneObject button)
    {
        if (_bonuses?.GetDungeonLootBonusesTooltipUIModel(_dungeonId) is { } tooltip)
            _uiSystem.BonusesTooltipWidget?.ShowAt(button, tooltip);
    }

    private void OnRoomStarted(string dungeonId, string roomId, eDungeonRoomType type)
    {
        if (dungeonId == _dungeonId && type is not (eDungeonRoomType.Battle or eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle))
            SelectRoom(_selectedRoomId);
    }

    private void OnRoomCompleted(string dungeonId, string roomId, eDungeonRoomType type)
    {
        if (dungeonId == _dungeonId)
            SelectRoom(_selectedRoomId);
    }
}
