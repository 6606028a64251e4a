using Duskwold.UI.Screens.Map.Views;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Playthrough.Dungeons;
using Duskwold.Playthrough.Shop;
using Duskwold.Playthrough.UI.Buildings;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.Playthrough;

public static partial class CensusJourney
{
    private static void InTheFirstVillage(VillagePlayer player, Census census)
    {
        TheFirstHour(player, census);
        var game = player.Game;
        // the header at its fullest stays over the menus looked at from here: as many resources as it shows, each
        // in a large amount, some made and some eaten
        var pills = Duskwold.Playthrough.UI.Main.HeaderPlaythroughTests.HoldEverything(game);
        census.Expect("the header", pills.Count == Duskwold.UI.Screens.Hud.Header.HeaderCurrenciesWidget.MaxCityCurrencies + 1, $"shows {pills.Count} pills");
        census.Expect("the header", pills.Any(p => p.RateText.StartsWith('-')), "shows no rate below zero: " + string.Join(", ", pills.Select(p => p.CurrencyType + " " + p.RateText)));
        AroundTheVillage(game, census);
        InTheCastle(game, census);
        EveryBuilderBusy(game, census);
        AnAdventure(game, census);
        ADungeonRun(game, census);
    }

    /// <summary>The first hour's own script: the building menus, the workers, the castle's room, the tier up, the
    /// starter chest, the quests and the village grown, then a quit and a return.</summary>
    private static void TheFirstHour(VillagePlayer player, Census census)
    {
        foreach (var step in FirstHourScript.Steps)
        {
            step.Play(player);
            census.Attach();
        }
        player.Game.StepUntil(() => player.Game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the village's main screen");
    }

    /// <summary>The footer's, the header's and the burger's menus of the first village, and the heroes.</summary>
    private static void AroundTheVillage(CityTour game, Census census)
    {
        census.Visit("QuestsMenu", () => game.Tap("FooterButton_QUESTS"));
        census.Visit("PrestigeMenu", () => game.Tap("FooterButton_PRESTIGE"), inside: () =>
            census.Visit("PrestigeInfoMenu", () => MapTour.OpenTheRegion(game, MineTour.Islands)));
        census.Visit("BurgerMenu", () => game.Tap(MainScreensBuilder.BurgerButtonName));
        foreach (var (menu, button) in new[] { ("SettingsMenu", "BurgerSettingsButton"), ("MailMenu", "BurgerInboxButton") })
            census.Visit(menu, () => FromTheBurger(game, census, button));
        // a key found since the starter chest, which the inventory explains
        game.OnMainThread(() => game.Game<ICurrencyService>()!.Add("key", 1));
        census.Visit("InventoryMenu", () => FromTheBurger(game, census, "BurgerInventoryButton"), inside: () =>
            census.Visit("InventoryItemInfoPopup", () => TapWhenShown(game, InventoryItemWidget.NamePrefix + "key")));
        // the animals' collection with the starter chest's cards, and one of them enlarged
        census.Visit("CollectionsListMenu", () => FromTheBurger(game, census, "BurgerCollectionsButton"), inside: () =>
            census.Visit("CollectionCardsMenu", () => TapWhenShown(game, CollectionsListItemWidget.NamePrefix + "ANIMALS"), inside: () =>
                census.Visit("CollectionCardsInfoPopup", () => TapWhenShown(game, CollectionCardWidget.NamePrefix + ChestsScript.StarterCards[0]))));
        census.Visit("ShopMenu", () => game.Tap("FooterButton_SHOP"));
        // the tabbed shop, for a player the server gives it to
        NewShop.Use(game);
        census.Visit("ShopMenuNew", () => game.Tap("FooterButton_SHOP"));
        // the village's offer, as the offers' carousel shows it in turn
        census.Visit("FullscreenOfferMenu", () => game.OnMainThread(() => game.Game<IFullscreenOfferMenu>()!.ShowMenu("VURO_WELCOME_PACK", null)),
            close: () => TapWhenShown(game, FullscreenOfferMenu.CloseButtonName));
        census.Visit("BuildingWorkersGeneralMenu", () => game.Tap(MainScreensBuilder.VillagersButtonName), inside: () =>
            census.Visit("BuildingWorkersMenu", () => TapWhenShown(game, BuildingWorkersGeneralWidget.DetailsPrefix + "C01_FARM")));
        // the popup the village grown came through in the first hour, shown again by its port
        census.Visit("UpgradeVillagePopup", () => game.OnMainThread(() => game.Game<IUpgradeVillagePopup>()!.ShowMenu()),
            close: () => TapWhenShown(game, UpgradeVillagePopup.LaterButtonName));
        // a building that reached its tier while the player looked elsewhere, told on the strip
        game.OnMainThread(() => game.Game<INotificationsService>()!.Notify(game.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!, eNotificationType.BUILDING_UPGRADED));
        census.Visit("NotificationPopup", () => TapWhenShown(game, NotificationsWidget.EntryPrefix + eNotificationType.BUILDING_UPGRADED + "_C01_SAWMILL"),
            close: () => TapWhenShown(game, NotificationPopup.CloseButtonName));
        // the deck the witch's fusion tutorial opens, for a player who has been through it
        game.OnMainThread(() => game.Game<ITutorialProgressService>()!.Complete(GameplayFeaturesSystem.FUSION_TUTORIAL));
        census.Visit("WitchDeckMenu", () => FromTheBurger(game, census, "BurgerWitchDeckButton"));
        census.Visit("WidgetGalleryMenu", () => game.PressKey(Duskwold.Engine.Input.Key.F2));
        census.Visit("HeroesMenu", () => game.Tap("FooterButton_HERO_LIST"), inside: () =>
            census.Visit("HeroPopup", () => TapWhenShown(game, HeroCardWidget.NamePrefix + ChestsScript.Warrior)));
    }

    /// <summary>
    /// The witch, who has come to the islands: a reading for the monster eyes the village gathers, then her two video
    /// offers, as a reading that ends on the video card brings them: a currency's, watched (the
    /// placeholder ad) so that its card counts in what the claim pays, and a time skip's, turned down, which the save
    /// counts as a skipped video, the claim then paying the skip without the card.
    /// </summary>
    private static void TheWitch(VillagePlayer player, Census census)
    {
        var game = player.Game;
        game.AdvanceClocks(TimeSpan.FromHours(2));
        // the reading turns its row before it can be claimed, which closes the witch
        census.Visit("WitchMenu", () => TapWhenShown(game, "WitchButton"), close: () =>
        {
            game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu is WitchMenu { IsDrawFinished: true }, maxFrames: 600, what: "the witch's row turned");
            TapWhenShown(game, WitchMenu.ClaimButtonName);
        });
        var currencies = game.Game<ICurrencyService>()!;
        ReadTheVideoCard(game, census, WitchConstants.RESOURCE_TYPE, "WitchVideoPopup", answer: _ =>
        {
            TapWhenShown(game, WitchVideoPopupBase.VideoButtonName);
            WelcomeBackPlaythroughTests.WatchThePlaceholderAd(game);
        }, claim: reward =>
        {
            var resource = ((IWitchRewardCurrencyController)reward).ResourceType;
            var held = currencies.Get(resource);
            // the village's own work may spend a little of it while the claim is paid
            return () => census.Expect("WitchVideoPopup", reward.MinorArcana.Single(m => m.IsVideo).VideoBonusApplied && reward.CurrentAmount == reward.MaxAmount
                    && Math.Abs(currencies.Get(resource) - held - reward.MaxAmount) <= Math.Max(1, reward.MaxAmount / 100),
                $"the watched video's card is not paid: {currencies.Get(resource) - held} {resource} for {reward.CurrentAmount} of {reward.MaxAmount}");
        });

        var skipped = SkippedVideosSaved(player);
        ReadTheVideoCard(game, census, WitchConstants.CHRONOMANCY_TYPE, "WitchChronomancyVideoPopup", answer: _ => TapWhenShown(game, WitchVideoPopupBase.RejectButtonName),
            claim: reward =>
            {
                var saved = SkippedVideosSaved(player);
                census.Expect("WitchChronomancyVideoPopup", saved == skipped + 1 && reward.MinorArcana.All(m => !m.VideoBonusApplied),
                    $"the refusal is not saved as a skipped video ({saved} skipped, {skipped} before)");
                var skip = ((IChronomancyMajorArcaneModel)reward.MajorArcane).BaseGeneratedResources.Where(e => e.Value > 0).ToDictionary();
                var held = skip.Keys.ToDictionary(id => id, currencies.Get);
                bool Landed() => skip.All(e => currencies.Get(e.Key) - held[e.Key] >= e.Value - 1);
                // the skipped time's goods fly in one after another over a few seconds
                return () =>
                {
                    for (var frame = 0; frame < 600 && !Landed(); frame++) game.Step();
                    census.Expect("WitchChronomancyVideoPopup", skip.Count > 0 && Landed(),
                        $"the time skip does not pay what it showed: {string.Join(", ", skip.Select(e => $"{currencies.Get(e.Key) - held[e.Key]} of {e.Value} {e.Key}"))}");
                };
            });
    }

    /// <summary>
    /// One reading of the witch that ends on the video card, for a player past his first readings (those are dealt as
    /// configured and come before any video card) whose major deck's next card is <paramref name="majorCard"/>, a
    /// minute and more since the last video card. <paramref name="answer"/> answers the popup; <paramref name="claim"/>
    /// reads what it needs before the claim and hands back the check made after it.
    /// </summary>
    private static void ReadTheVideoCard(CityTour game, Census census, string majorCard, string popup, Action<IWitchRewardController> answer,
        Func<IWitchRewardController, Action> claim)
    {
        var witch = game.Game<IWitchSystem>()!;
        game.OnMainThread(() =>
        {
            var globals = game.Game<IGlobalsSystem>()!;
            var persistence = game.Game<IWitchPersistenceService>()!;
            var record = persistence.Save();
            var dealtAsConfigured = globals.GetString("WITCH_DECK_INITIAL_CARDS", "").Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
            record.betsDone = Math.Max(record.betsDone, Math.Max(dealtAsConfigured, globals.GetInt("WITCH_BETS_UNTIL_CAN_OFFER_VIDEOS", 0)));
            record.decks.Single(d => d.id == WitchConstants.MAJOR_ARCANA_DECK_ID).drawPile = new() { [majorCard] = 1 };
            persistence.Load(record);
            // the reading's monster eyes, as the village gathers them
            game.Game<ICurrencyService>()!.Add("monster_eye", witch.GetOfferingCost(game.Game<IWitchUIService>()!.SelectedBetId!));
        });
        game.AdvanceClocks(TimeSpan.FromMinutes(2));
        IWitchRewardController? reward = null;
        Action? afterTheClaim = null;
        census.Visit("WitchMenu", () => TapWhenShown(game, "WitchButton"), inside: () =>
        {
            reward = witch.Reward!;
            census.Expect("WitchMenu", reward.MajorArcane.Id == majorCard && reward.MinorArcana[^1].IsVideo, $"the reading dealt {reward.MajorArcane.Id} without its video card");
            game.StepUntil(() => game.CanTap(WitchMenu.VideoButtonName), maxFrames: 600, what: "the row turned to its video card");
            census.Visit(popup, () => game.Tap(WitchMenu.VideoButtonName), close: () => answer(reward));
        }, close: () =>
        {
            game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu is WitchMenu { IsDrawFinished: true } && game.CanTap(WitchMenu.ClaimButtonName), maxFrames: 600,
                what: "the reading resumed");
            afterTheClaim = claim(reward!);
            game.Tap(WitchMenu.ClaimButtonName);
        });
        afterTheClaim?.Invoke();
    }

    /// <summary>The castle's throne room with its advisor's seat, and a day later the tithe.</summary>
    private static void InTheCastle(CityTour game, Census census)
    {
        TapWhenShown(game, MainScreensBuilder.CastleButtonName);
        game.StepUntil(() => game.Game<ICastleSystem>() is { IsCastlePhase: true }, maxFrames: 600, what: "the castle on screen");
        census.Visit("CastleRoomMenu", () => TapWhenShown(game, CastleMainMenu.PlatePrefix + "THRONE_ROOM"), inside: () =>
            census.Visit("HeroSelectionPopup", () => TapWhenShown(game, CastleRoomMenu.HeroSlotButtonName)));
        census.Visit("TithePopup", () => game.AdvanceClocks(TimeSpan.FromHours(25)), close: () => TapWhenShown(game, TithePopup.AcceptButtonName));
        TapWhenShown(game, MainScreensBuilder.VillageButtonName);
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "back in the village");
    }

    /// <summary>Every builder at work, a plot's build asks for one: the busy screen, and the gems that would finish
    /// one of the jobs.</summary>
    private static void EveryBuilderBusy(CityTour game, Census census)
    {
        var buildings = game.Game<IBuildingsSystem>()!;
        var builders = game.Game<IBuildersService>()!;
        var tierUps = game.Game<ITierUpUIModelsService>()!;
        // the day's production, as a player who waited for it would hold
        game.OnMainThread(() =>
        {
            foreach (var resource in BuildingScreensTour.FirstCityResources)
                game.Game<ICurrencyService>()!.Add(resource, 5000);
        });
        // the build screen of an empty plot asks for a builder once every builder is at work elsewhere: on another
        // plot, or on a building levelled to its tier's end and tiered up
        var plot = buildings.Buildings.Last(b => !b.Model.IsBuilt && tierUps.GetBuildingTierUpModel(b.StaticModel.Id) is { CanTierUp: true }).StaticModel.Id;
        game.OnMainThread(() =>
        {
            foreach (var building in buildings.Buildings.Where(b => b.StaticModel.Id != plot).TakeWhile(_ => builders.HasAnyBuildJobAvailable))
            {
                var levels = building.LevelUpSubController;
                while (building.Model.IsBuilt && !building.Model.IsLastLevelOfTier && levels.CanLevelUp(out _))
                    _ = levels.TryLevelUp(null);
                if (levels.CanLevelUp(out _))
                    _ = levels.TryLevelUp(null);
            }
        });
        game.StepUntil(() => !builders.HasAnyBuildJobAvailable, maxFrames: 120, what: $"every builder at work ({builders.BuildJobsActiveCount} of {builders.MaxBuildJobs})");
        var busy = buildings.Buildings.First(b => b.LevelUpSubController.IsJobInProgress).StaticModel.Id;

        FirstHourScript.PanUntilShown(game, plot);
        census.Visit("TierUpMenu", () =>
        {
            game.TapWorldObject(plot);
            TapWhenShown(game, BuildingMenuBuilder.BuildButtonName);
        }, inside: () =>
            census.Visit("NotAvailableBuildJobsMenu", () => TapWhenShown(game, TierUpMenu.TierUpButtonName), inside: () =>
                census.Visit("ConfirmSpendGemsPopup", () => TapWhenShown(game, BuildingInProgressWidget.AcceleratePrefix + busy),
                    close: () => TapWhenShown(game, PopupLayer.CancelButtonName))));
        FirstHourScript.CloseTheBuildingMenu(game, plot);
    }

    /// <summary>
    /// Two runs of the first dungeon from its menu, as its point on the map opens it: the party and its extra place,
    /// a skill check, the shrine's blessing, the boss fought and the loot claimed; then the door of a second run. The
    /// battle rooms before the shrine are settled directly, as a fight would settle them (the battle's own screens
    /// are looked at in the boss fight and on the other way).
    /// </summary>
    private static void ADungeonRun(CityTour game, Census census)
    {
        var dungeon = DungeonTour.Ready(game);
        const string Dungeon = "DUNGEON_A";
        var ui = game.Game<DuskwoldUISystem>()!;
        void Settle(string room) => game.OnMainThread(() =>
        {
            if (!dungeon.StartRoom(room) || !dungeon.CompleteRoom(room)) throw new InvalidOperationException(room + " did not settle");
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated(room);
        });

        // the point's activation starts the run its marker then opens; the warrior is away on the shrine's adventure,
        // so the cleric goes alone, with the troops the barracks would give; the first battle is settled at once
        void OpenTheRun(int difficulty, Action inside, Action? close = null) => census.Visit("DungeonMenu", () => game.OnMainThread(() =>
        {
            if (!dungeon.StartDungeon(difficulty)) throw new InvalidOperationException($"the run at difficulty {difficulty} did not start ({dungeon.Model.State})");
            game.Game<IDungeonPointMenu>()!.ShowDungeon(Dungeon);
        }), inside: () =>
        {
            TapWhenShown(game, DungeonMenu.SelectHeroesButtonName);
            DungeonTour.ChooseParty(game, "CLERIC");
            game.OnMainThread(() =>
            {
                dungeon.AddUnits("SOLDIER", 40);
                dungeon.AddUnits("ARCHER", 20);
                game.Game<ICurrencyService>()!.Add("gold", 1000);
            });
            Settle("A_BATTLE_01");
            inside();
        }, close);

        // two ways lead on from the first battle: the skill check, taken on the first run, and the door, looked at on a second
        OpenTheRun(1, inside: () =>
        {
            census.Visit("DungeonPurchaseHeroSlotPopup", () => TapWhenShown(game, DungeonMenu.ExtraSlotButtonName));
            census.Visit("DungeonSkillCheckPopup", () => DungeonTour.Explore(game, "A_SKILL_01"), inside: () =>
            {
                DungeonTour.TapWhenShown(game, DungeonSkillCheckPopup.StartButtonName);
                game.StepUntil(() => game.TextsWithin(DungeonSkillCheckPopup.StartButtonName).Any(t => t is "Claim" or "Finish"), 600, "the check's result");
            }, close: () => DungeonTour.TapWhenShown(game, DungeonSkillCheckPopup.StartButtonName));
            Settle("A_MINIBOSS_01");

            // the shrine's treasure gives a blessing to choose, after a video
            DungeonTour.Explore(game, "A_BLESSING_01");
            census.WaitFor("DungeonTreasurePopup");
            census.Visit("BlessingSelectionPopup", () => DungeonTour.TapWhenShown(game, DungeonTreasurePopup.ClaimButtonName),
                inside: () => DungeonTour.TapWhenShown(game, BlessingSelectionPopup.ItemPrefix + ui.GetMenuController<BlessingSelectionPopupController>()!.OfferedIds[0]),
                close: () =>
                {
                    DungeonTour.TapWhenShown(game, BlessingSelectionPopup.VideoConfirmButtonName);
                    WelcomeBackPlaythroughTests.WatchThePlaceholderAd(game);
                });
            game.StepUntil(() => !ui.IsMenuOpened(DungeonTreasurePopup.Id), 300, "the shrine closing");

            DungeonTour.FightRoom(game, "A_BOSS_01");
            game.StepUntil(() => dungeon.Model.State == eDungeonState.Completed, 300, "the run won");
            // the victory's banner types its text; a tap finishes it, and the run's end is looked at as the start was
            game.Step(5);
            game.Tap(DungeonMenu.InputLockerName);
            // the last room's change of the party plays on its strip (the counts punch, spent stacks shrink away):
            // the end is looked at once it has, as a player reads it
            var strip = ui.MenusStack.OfType<DungeonMenu>().First().Heroes!;
            game.StepUntil(() => !game.Loop.Tweens.IsTweening(strip), 120, "the party's change played");
            census.LookAgain("DungeonMenu");
            census.WaitFor("DungeonMenu");
        }, close: () =>
        {
            // the loot claimed closes the run's menu once its rewards have been shown
            DungeonTour.TapWhenShown(game, DungeonMenu.ClaimButtonName);
            census.WaitFor("RewardsMenu");
            while (ui.IsMenuOpened(RewardsMenu.Id))
                DungeonTour.TapWhenShown(game, RewardsMenu.NextButtonName);
        });
        // the boss's battle came back to the world map under the run's menu (the map was looked at and closed before,
        // with the shrine's adventure): the run closed, the map shows and answers, and its close leads home; the point
        // comes back for a second run once the first has closed and the main screen has settled
        game.StepUntil(() => dungeon.Model.State == eDungeonState.Inactive && ui.TopmostMenu is PrestigeMenu && !ui.IsTransitioning, 600, "the first run closed");
        TapWhenShown(game, PrestigeMenu.CloseButtonName);
        game.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning, 600, "the map closed");
        game.Step(60);
        // the back key ends the door's story first, then closes it
        OpenTheRun(2, inside: () =>
            census.Visit("DungeonDoorPopup", () => DungeonTour.Explore(game, "A_DOOR_01"), close: () =>
            {
                game.StepUntil(() => game.CanTap(DungeonDoorPopup.OpenButtonName), 900, "the door's story told");
                game.Back();
            }));
    }

    /// <summary>The village's shrine come to the map: its popup, the warrior sent, and the gems that would bring him back at once.</summary>
    private static void AnAdventure(CityTour game, Census census)
    {
        var shrine = (IPointOfInterestAdventureController)game.Game<IPointsOfInterestSystem>()!.Find(PointsOfInterestTour.Shrine)!;
        game.AdvanceClocks(TimeSpan.FromSeconds(130), frameSeconds: 0.5);
        game.StepUntil(() => shrine.Model.State == ePointOfInterestState.Active, 300, "the shrine's adventure on the map");
        census.Visit("PrestigeMenu", () => MapTour.OpenTheMap(game), inside: () =>
            census.Visit("PointOfInterestPopup", () => PointsOfInterestTour.TapTheMarker(game, PointsOfInterestTour.Shrine), inside: () =>
            {
                PointsOfInterestTour.PickTheWarriorAndAnOption(game);
                PointsOfInterestTour.Start(game, shrine);
                census.Visit("SpendCurrencyPopup", () => game.Tap(PointOfInterestPopup.AccelerateButtonName),
                    close: () => TapWhenShown(game, SpendCurrencyPopup.RejectButtonName));
            }));
    }
}
