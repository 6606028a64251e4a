/*
 * Plays the developer overlay as a user would, by key presses, taps and typing, in a real game
 * held by a CityTour. A test usually calls OpenOverlay once, taps a menu's button on the bar, then
 * taps the controls inside that menu by object name. Results are read back from the overlay's
 * texts, from the game's own services or from the tour's output, so a menu is checked by its
 * effect on the game. Whatever depends on the server, a flight or a scene change is awaited with
 * StepUntil, while other effects are asserted right after the tap.
 */
using Duskwold.Server.Save;
using Duskwold.UI.Screens.DevOverlay.Installer;
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Playthrough;

/// <summary>The developer overlay in the running game: F1, its bar, its menus' back stack and the server echo.</summary>
public sealed class DevOverlayPlaythroughTests
{
    /// <summary>
    /// Waits for saving to be enabled before pressing the key, and returns the editor held by the
    /// project container. The key is a toggle, so call this once per tour while the overlay is
    /// hidden; a second press would hide it again. The screenshot tests share it.
    /// </summary>
    internal static GameEditor OpenOverlay(CityTour tour)
    {
        tour.StepUntil(() => tour.Game<ISaveService>() is { IsSavingEnabled: true }, what: "the game saving");
        tour.PressKey(GameEditor.ToggleKey);
        return tour.Loop.ProjectContainer.Resolve<DevOverlayInstaller.DevOverlayStarter>().Editor!;
    }

    /// <summary>Replaces a field's text the way a player does: tap it, rub the old text out, type, press Enter.</summary>
    private static void Retype(CityTour tour, string field, string text)
    {
        // The old text is read before the tap because its length sets the number of Backspaces: a
        // field holding 250 gets three. End comes first so that they rub out from the last
        // character, and nothing is left in front of the new text.
        var old = tour.Find(field).Object.GetComponent<Duskwold.Engine.UI.InputField>()!.Value;
        tour.Tap(field);
        tour.PressKey(Duskwold.Engine.Input.Key.End);
        for (var i = 0; i < old.Length; i++) tour.PressKey(Duskwold.Engine.Input.Key.Backspace);
        tour.Type(text);
        tour.PressKey(Duskwold.Engine.Input.Key.Enter);
    }

    /// <summary>
    /// The way back is compared in order, oldest menu first: with the second test menu open it is
    /// CoreServer, then TestUI. Passing no back names demands an empty stack, and an empty open
    /// name means no menu is open.
    /// </summary>
    private static void AssertOpen(GameEditor editor, string open, params string[] back)
    {
        Assert.Equal(open, editor.CurrentMenuName);
        Assert.Equal(back, editor.MenuStack);
    }

    [DevOverlayFact]
    public void F1_shows_the_bar_the_menus_keep_their_way_back_and_the_echo_comes_back_from_the_server()
    {
        using var tour = new CityTour();
        // The button must be missing before the key is pressed, otherwise finding it later would
        // not show that F1 brought up the bar.
        Assert.Null(tour.TryFind(GameEditor.BarButtonPrefix + CoreServerGameEditorMenu.MenuName));
        var editor = OpenOverlay(tour);
        Assert.True(editor.IsShown);

        tour.Tap(GameEditor.BarButtonPrefix + CoreServerGameEditorMenu.MenuName);
        tour.Tap("EchoButton");
        // The reply has to travel to the server and back, so it is polled; a status that is not
        // there yet gives null and the wait simply goes on.
        tour.StepUntil(() => tour.TryFind("EchoStatus")?.Text == "echo success", what: "the echo's reply");

        // from the bar with CoreServer open: TestUI opens with CoreServer as the one way back
        tour.Tap(GameEditor.BarButtonPrefix + TestUIGameEditorMenu.MenuName);
        AssertOpen(editor, TestUIGameEditorMenu.MenuName, CoreServerGameEditorMenu.MenuName);
        tour.Tap("OpenTestUI2");
        AssertOpen(editor, TestUIGameEditorMenu2.MenuName, CoreServerGameEditorMenu.MenuName, TestUIGameEditorMenu.MenuName);
        tour.Tap("BackButton");
        AssertOpen(editor, TestUIGameEditorMenu.MenuName, CoreServerGameEditorMenu.MenuName);

        // the open menu's own button closes the pane and forgets the way back; F1 hides the bar
        tour.Tap(GameEditor.BarButtonPrefix + TestUIGameEditorMenu.MenuName);
        AssertOpen(editor, "");
        Assert.Null(tour.TryFind("OpenTestUI2"));
        tour.PressKey(GameEditor.ToggleKey);
        Assert.Null(tour.TryFind(GameEditor.BarButtonPrefix + CoreServerGameEditorMenu.MenuName));
    }

    [DevOverlayFact]
    public void A_flow_that_locks_the_canvas_leaves_the_game_deaf_and_the_overlay_answering()
    {
        using var tour = new CityTour();
        var editor = OpenOverlay(tour);
        // The footer button must answer before the lock is set, or the refusal asserted below
        // could come from a screen still loading.
        tour.StepUntil(() => tour.CanTap("FooterButton_QUESTS"), what: "the main screen answering taps");
        var select = tour.Game<Duskwold.Modules.Select2d.Domain.ISelect2dService>()!;

        // The lock lets through only objects of the given name, and none bears this one, so the
        // game's canvas takes no taps at all.
        tour.OnMainThread(() => select.Lock("NoSuchObject"));
        Assert.False(tour.CanTap("FooterButton_QUESTS"));
        Assert.True(tour.CanTap(GameEditor.BarButtonPrefix + CoreServerGameEditorMenu.MenuName));
        tour.Tap(GameEditor.BarButtonPrefix + CoreServerGameEditorMenu.MenuName);
        AssertOpen(editor, CoreServerGameEditorMenu.MenuName);
        tour.Tap("EchoButton");
        tour.StepUntil(() => tour.TryFind("EchoStatus")?.Text == "echo success", what: "the echo's reply under the lock");
        // The filter is read last to show that the lock was still held while the overlay was
        // answering, and that using the overlay did not lift it.
        Assert.Equal("NoSuchObject", select.ObjectNameFilter);
    }

    [DevOverlayFact]
    public void The_player_menu_keeps_the_server_held_resources_in_a_fold_that_lists_them_once_opened()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + PlayerInfoGameEditorMenu.MenuName);
        var user = tour.Loop.ProjectContainer.Resolve<Duskwold.Server.Model.UserModel>();
        Assert.Equal("ID: " + user.id_user, tour.Find("PlayerId").Text);
        // While the fold is closed its rows cannot be found, which is also how the closing tap at
        // the end is recognised.
        Assert.Null(tour.TryFind("Resource_gems"));

        tour.Tap(GameEditorPane.FoldPrefix + PlayerInfoGameEditorMenu.ResourcesFold);
        tour.Step(1);
        Assert.Equal("gems " + user.resources["gems"].Value, tour.Find("Resource_gems").Text);
        // The whole list of texts is compared, so the fold's header must hold this one label, with
        // the arrow of an opened fold.
        Assert.Equal(["▼ " + PlayerInfoGameEditorMenu.ResourcesFold], tour.TextsWithin(GameEditorPane.FoldPrefix + PlayerInfoGameEditorMenu.ResourcesFold));

        // past the guard that keeps a quick second tap off what the first one brought under the pointer
        tour.Step(30);
        tour.Tap(GameEditorPane.FoldPrefix + PlayerInfoGameEditorMenu.ResourcesFold);
        tour.Step(1);
        Assert.Null(tour.TryFind("Resource_gems"));
    }

    [DevOverlayFact]
    public void Register_in_the_player_menu_restarts_the_game_as_a_new_player()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        var user = tour.Loop.ProjectContainer.Resolve<Duskwold.Server.Model.UserModel>();
        // The same user object is read again after the restart, so the old id has to be set aside
        // before the button is tapped.
        var before = user.id_user;
        tour.Tap(GameEditor.BarButtonPrefix + PlayerInfoGameEditorMenu.MenuName);
        tour.Tap("RegisterButton");

        // Leaving the old scene is awaited first. Saving is still enabled there, so the next wait
        // alone would be met at once by the game that is about to go.
        tour.StepUntil(() => tour.Game<Duskwold.Framework.Kernel.Core.Kernel>() == null, maxFrames: 600, what: "the game scene left for the restart");
        tour.StepUntil(() => tour.Game<ISaveService>() is { IsSavingEnabled: true }, what: "the game saving again after the restart");
        Assert.NotEqual(before, user.id_user);
        // the restart's own line is the one error: the new player's login and start went through cleanly
        Assert.EndsWith("[Error] Sync Error event received", Assert.Single(CityTour.Failures(tour.Output)));
    }

    [DevOverlayFact]
    public void A_still_press_held_a_second_toggles_once_and_a_press_that_drifts_does_nothing()
    {
        using var tour = new CityTour();
        // OpenOverlay is not used here because its key press would already show the overlay; the
        // hold has to be what opens it.
        tour.StepUntil(() => tour.Game<ISaveService>() is { IsSavingEnabled: true }, what: "the game saving");
        var editor = tour.Loop.ProjectContainer.Resolve<DevOverlayInstaller.DevOverlayStarter>().Editor!;
        var at = new System.Numerics.Vector2(270, 700);

        // Two and a half seconds covers two full one-second spans. A toggle repeated each second
        // would show the overlay and then hide it, so finding it shown means it toggled once.
        tour.Hold(at, seconds: 2.5, reachesTheOverlay: true);
        Assert.True(editor.IsShown);

        // At 1.5 seconds the press is long enough to toggle, so only the drift can stop it. The
        // overlay is already shown, and a wrong toggle would therefore hide it.
        tour.Hold(at, seconds: 1.5, drift: new System.Numerics.Vector2(3, 0), reachesTheOverlay: true);
        Assert.True(editor.IsShown);
    }

    [DevOverlayFact]
    public void The_cities_menu_unlocks_a_location_logs_the_village_and_travels_to_the_chosen_city()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + CitiesGameEditorMenu.MenuName);

        // the locations in table order, the first chosen: the second is picked and unlocked, the first stays locked
        var locations = tour.Game<Duskwold.Modules.Locations.Domain.ILocationsSystem>()!;
        // Pickers take two taps: Current unfolds the choices, then Pick_ with a zero-based index
        // chooses one, so Pick_1 is the second location.
        tour.Tap(CitiesGameEditorMenu.LocationPickerName + "Current");
        tour.Tap(CitiesGameEditorMenu.LocationPickerName + "Pick_1");
        tour.Tap("CitiesUnlockLocation");
        // The comparison covers the full list, so it also fails if the table holds any number of
        // locations other than two.
        Assert.Equal([false, true], locations.Locations.Select(l => l.Model.IsUnlocked));

        tour.Tap("CitiesLogVillage");
        Assert.Contains("#PRESTIGE#--- VILLAGE INFO ---\n\tvillage id: CITY_01\n\tisCompleted: False", tour.Output);
        Assert.Contains("\n\tchapterTotalQuests: ", tour.Output);

        // the normal cities in id order, the event's left out
        Assert.Equal(["CITY_01", "CITY_02", "CITY_03"], tour.Game<Duskwold.Modules.Travel.UseCases.TravelShortcuts>()!.CityIds);
        tour.Tap(CitiesGameEditorMenu.CityPickerName + "Current");
        // Index 1 in the id list checked above is CITY_02, the city awaited below; a change to
        // that list moves this choice too.
        tour.Tap(CitiesGameEditorMenu.CityPickerName + "Pick_1");
        tour.Tap("CitiesTravel");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), what: "the journey to the second city");
    }

    [DevOverlayFact]
    public void The_screens_menu_opens_a_menu_directly_and_focuses_the_typed_carousel_offer_in_the_shop()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        var ui = tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!;
        var shortcuts = ui.SceneObject.GetComponent<Duskwold.UI.Screens.Hud.Shortcuts.UIShortcuts>()!;
        tour.Tap(GameEditor.BarButtonPrefix + ScreensGameEditorMenu.MenuName);

        Retype(tour, ScreensGameEditorMenu.OfferFieldLabel + "Field", "starter_pack");
        // Checked before the focus button is tapped, so a failure to hand over the typed id is
        // told apart from a failure to open the shop.
        Assert.Equal("starter_pack", shortcuts.CarouselOfferToFocusId);
        tour.Tap(ScreensGameEditorMenu.FocusButtonName);
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == "SHOP", 120, "the shop at its offers");

        // a menu opened directly, over whatever shows
        tour.Tap(ScreensGameEditorMenu.ButtonPrefix + "PrestigeMenuController");
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == "PRESTIGE", 120, "the map opened from the overlay");
    }

    [DevOverlayFact]
    public void The_witch_menu_adds_and_fuses_the_chosen_card_logs_the_minor_deck_and_opens_the_deck_screen()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + WitchGameEditorMenu.MenuName);
        var decks = tour.Game<Duskwold.Modules.Witch.Domain.IWitchDecksService>()!;
        // Zero counts are asked for as well, so that a card the player does not hold yet can still
        // be found in the deck and counted as 0.
        int Held(string card) => decks.GetCardsInDeck(Duskwold.Modules.Witch.Domain.WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: false)
            .FirstOrDefault(c => c.CardId == card).Count;
        // The picker names its entries by position in this list, so the card's index is looked up
        // instead of being fixed. An id missing from the list would give -1 and the name Pick_-1.
        var pick = tour.Game<Duskwold.Modules.Witch.UseCases.WitchDecksShortcuts>()!.ArcanaIds.ToList().IndexOf("x1");

        tour.Tap(WitchGameEditorMenu.ArcanaPickerName + "Current");
        tour.Tap(WitchGameEditorMenu.ArcanaPickerName + "Pick_" + pick);
        // The count is taken as a starting point, so the test holds whether or not the new player
        // already owns the card.
        var before = Held("x1");
        tour.Tap("WitchAddArcane");
        Assert.Equal(before + 1, Held("x1"));
        tour.Tap("WitchPrintMinorDeck");
        Assert.Contains("### CARDS IN MINOR ARCANA DECK ###\n\tx1\t\t" + (before + 1), tour.Output);

        tour.Tap("WitchShowCards");
        tour.StepUntil(() => tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.GetMenuController<Duskwold.UI.Screens.Witch.Views.WitchDeckMenuController>()
            is { View.IsVisible: true }, what: "the witch's deck screen");
    }

    [DevOverlayFact]
    public void The_collections_menu_logs_the_chosen_collection_and_the_cards_held_and_opens_the_collections_list()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + CollectionsGameEditorMenu.MenuName);

        // the collections in configuration order, the first chosen
        var ids = tour.Game<Duskwold.Modules.Collections.UseCases.CollectionShortcuts>()!.CollectionIds;
        // The shortcuts must list the collections in the same order as the system, since the
        // picker's first choice is compared with ids[0] next.
        Assert.Equal(tour.Game<Duskwold.Modules.Collections.Domain.ICollectionSystem>()!.CollectionIds, ids);
        Assert.Equal([ids[0]], tour.TextsWithin(CollectionsGameEditorMenu.CollectionPickerName + "Current"));
        tour.Tap("CollectionsPrintCollection");
        // The expected text stops after the first card's "id: ", so it fixes the layout and level
        // 0 but no particular card.
        Assert.Contains("### COLLECTION " + ids[0] + " ###\n\tlevel: 0\n\tCards:\n\t\tid: ", tour.Output);
        tour.Tap("CollectionsPrintOwned");
        Assert.Contains("#COLLECTION#--- OWNED CARDS INFO ---", tour.Output);
        tour.Tap("CollectionsPrintDuplicated");
        Assert.Contains("#COLLECTION#--- DUPLICATED CARDS INFO ---", tour.Output);

        tour.Tap("CollectionsShowMenu");
        var ui = tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!;
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == Duskwold.UI.Screens.Collections.Views.CollectionsListMenu.Id, 120, "the collections' list");
    }

    [DevOverlayFact]
    public void The_friends_menu_logs_the_exchanges_and_offers_the_configured_friendship_rewards()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + FriendsGameEditorMenu.MenuName);

        tour.Tap("FriendsPrintIncoming");
        tour.Tap("FriendsPrintOutgoing");
        // A new player has no exchanges either way, so each button must log its own line saying
        // so.
        Assert.Contains("no incoming exchanges", tour.Output);
        Assert.Contains("no outgoing exchanges", tour.Output);
        var first = tour.Game<Duskwold.Modules.FriendshipRewards.UseCases.FriendshipRewardsShortcuts>()!.RewardIds[0];
        Assert.Equal([first], tour.TextsWithin(FriendsGameEditorMenu.RewardPickerName + "Current"));
    }

    [DevOverlayFact]
    public void The_battles_menu_recruits_the_chosen_troop_every_troop_and_empties_the_army()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + BattlesGameEditorMenu.MenuName);
        var shortcuts = tour.Game<Duskwold.Modules.Battles.UseCases.BattleShortcuts>()!;
        var army = tour.Game<Duskwold.Modules.Battles.Domain.IBattleSystem>()!.PlayerArmy;

        // the first troop of the catalogue is chosen; the second is picked and five of it recruited
        tour.Tap(BattlesGameEditorMenu.UnitPickerName + "Current");
        tour.Tap(BattlesGameEditorMenu.UnitPickerName + "Pick_1");
        // The index must match Pick_1 above, as the picker follows the order of UnitIds.
        var troop = shortcuts.UnitIds[1];
        var before = army.GetUnitCount(troop);
        tour.Tap("BattlesRecruit");
        // Compared as a rise of five, so troops the army already has do not disturb the result.
        Assert.Equal(before + 5, army.GetUnitCount(troop));
        tour.Tap("BattlesRecruitEverything");
        // Both sides are sorted because only the set of troops matters here. The number of each is
        // not checked.
        Assert.Equal(shortcuts.UnitIds.Order(), army.ArmyModel.UnitIds.Order());
        tour.Tap("BattlesClearArmy");
        Assert.Empty(army.ArmyModel.UnitIds);
    }

    [DevOverlayFact]
    public void The_mine_menu_gives_tools_and_starts_a_closed_mine_over()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        var currencies = tour.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!;
        var store = tour.Game<Duskwold.Modules.Mine.Persistence.DigSaveStore>()!;
        // The stored dig is replaced by an empty object, so the level and board read further down
        // can only have been written by the reset.
        store.Text = "{}";

        tour.Tap(GameEditor.BarButtonPrefix + MineGameEditorMenu.MenuName);
        tour.Tap("MineGiveTools");
        Assert.Equal(MineGameEditorMenu.ToolsGiven, currencies.Get("drill"));
        tour.Tap("MineReset");
        var emptied = Newtonsoft.Json.Linq.JObject.Parse(store.Text!);
        Assert.Equal(0, (int)emptied["level"]!["deepLevel"]!);
        // The board must be present and hold an explicit JSON null; if the key were missing, the
        // lookup would give no token and reading its type would throw.
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, emptied["board"]!["board"]!.Type);
    }

    [DevOverlayFact]
    public void The_currencies_menu_gives_and_clears_resources_asks_the_server_for_gems_flies_a_reward_and_hires_a_manager()
    {
        using var tour = new CityTour();
        OpenOverlay(tour);
        var currencies = tour.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!;
        tour.Tap(GameEditor.BarButtonPrefix + CurrenciesGameEditorMenu.MenuName);
        Assert.DoesNotContain("shield", tour.Find("CurrenciesResourceIds").Text);
        Assert.DoesNotContain("storage_box", tour.Find("CurrenciesPremiumIds").Text);
        Assert.Equal("Flights: the resources, victory_points, " + string.Join(", ", CurrenciesGameEditorMenu.PremiumResourceIds(currencies)),
            tour.Find("CurrenciesFlightIds").Text);

        Retype(tour, "ResourceField", "wood");
        Retype(tour, "AmountField", "250");
        // The balance is read after the typing and just before the tap, so the rise of 250 belongs
        // to that tap.
        var wood = currencies.Get("wood");
        tour.Tap("CurrenciesAdd");
        Assert.Equal(wood + 250, currencies.Get("wood"));
        tour.Tap("CurrenciesClear");
        Assert.Equal(0, currencies.Get("wood"));
        tour.Tap("CurrenciesAddAll");
        // Resources with a cap below 250 are left out because they could never reach the amount: a
        // cap of 100 is skipped, a cap of 300 is checked. A cap of 0 counts as no limit.
        Assert.All(CurrenciesGameEditorMenu.ResourceIds(currencies).Where(id => currencies.GetController(id).MaxAmount is 0 or >= 250),
            id => Assert.True(currencies.Get(id) >= 250, id));
        tour.Tap("CurrenciesClearAll");
        Assert.All(currencies.NonPremiumResourceTypes, id => Assert.Equal(0, currencies.Get(id)));

        // a reward of the resource: credited as its flight starts, the header's counter climbing as it lands
        tour.Tap("CurrenciesFlyReward");
        // Everything was just cleared and the fields still say wood and 250, so the balance is
        // exactly the reward, already there before the flight lands.
        Assert.Equal(250, currencies.Get("wood"));
        var flying = tour.Game<Duskwold.Modules.CurrencyRewards.Domain.ICurrencyRewardsInFlight>()!;
        tour.StepUntil(() => flying.InFlight("wood") == 0, 600, "the reward landed");
        // the event's score flies too, to its own counter
        Retype(tour, "ResourceField", "victory_points");
        tour.Tap("CurrenciesFlyReward");
        // The first fragment must be seen before its absence is awaited, because the second wait
        // would otherwise be met before the flight had begun.
        tour.StepUntil(() => tour.TryFind("Fragment 0") != null, 600, "the score's flight");
        tour.StepUntil(() => tour.TryFind("Fragment 4") == null && tour.TryFind("Fragment 0") == null, 600, "the score's flight landed");

        Retype(tour, "PremiumField", "gems");
        Retype(tour, "Premium amountField", "40");
        var gems = currencies.GetGems();
        tour.Tap("CurrenciesAddPremium");
        // Gems are granted by the server, so unlike the resources above their balance is awaited,
        // not asserted straight after the tap.
        tour.StepUntil(() => currencies.GetGems() == gems + 40, 600, "the server's gems");

        var managers = tour.Game<Duskwold.Modules.Managers.Domain.IManagerService>()!;
        Assert.Contains("FOREMAN", tour.Find("CurrenciesManagerIds").Text);
        Retype(tour, "ManagerField", "FOREMAN");
        tour.Tap("CurrenciesHireManager");
        Assert.True(managers.HasManager("FOREMAN"));
        // A hired manager drops out of the list, which therefore names only those still to be
        // hired.
        Assert.DoesNotContain("FOREMAN", tour.Find("CurrenciesManagerIds").Text);
    }

    [DevOverlayFact]
    public void The_in_app_menu_buys_a_store_pack_and_a_gem_product_as_the_game_does_and_tells_how_each_ended()
    {
        using var tour = new CityTour();
        var editor = OpenOverlay(tour);
        var currencies = tour.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!;
        tour.Tap(GameEditor.BarButtonPrefix + InAppGameEditorMenu.MenuName);
        Assert.Null(tour.TryFind("InAppNoScene"));
        Assert.Null(tour.TryFind("InApp_VURO_GEMS_PACK_01"));

        // the store's products: a gem pack through the store stand-in and the server, as the shop buys it
        tour.Tap("Fold_" + InAppGameEditorMenu.InAppsFold);
        var gems = currencies.Get("gems");
        // the list runs on below the pane's foot, the more so the more rows the bar takes: it is dragged up to the pack
        for (var i = 0; i < 12 && !tour.CanTap("InApp_VURO_GEMS_PACK_01"); i++)
        {
            tour.Drag(new System.Numerics.Vector2(130f, 800f), new System.Numerics.Vector2(130f, 600f), frames: 20);
            tour.Step(30);
        }
        tour.Tap("InApp_VURO_GEMS_PACK_01");
        // The result text and the balance are awaited separately, as the overlay's message alone
        // does not show that the 80 gems arrived.
        tour.StepUntil(() => tour.TryFind("InAppsResult")?.Text == "InApp success", what: "the pack bought");
        tour.StepUntil(() => currencies.Get("gems") == gems + 80, what: "the pack's gems granted");

        // the store's products outgrow the pane, which scrolls; folded away, the gem products' fold comes up
        Assert.True(editor.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.ScrollRect>(includeInactive: false).Single().Enabled);
        tour.Tap("Fold_" + InAppGameEditorMenu.InAppsFold);
        // A frame is stepped after the fold closes so that the pane can adjust before its
        // scrolling is read again.
        tour.Step();
        Assert.False(editor.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.ScrollRect>(includeInactive: false).Single().Enabled);
        tour.Tap("Fold_" + InAppGameEditorMenu.InGamesFold);
        tour.Step();
        Assert.NotNull(tour.TryFind("InGame_VURO_EYES_PACK_01"));
        Assert.Equal(InAppGameEditorMenu.MenuName, editor.CurrentMenuName);
    }
}
