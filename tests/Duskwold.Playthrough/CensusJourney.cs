using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>The two ways the census takes through the game, each a new player on a device of its own, so that they
/// run beside each other.</summary>
public enum CensusWay
{
    /// <summary>The first hour's script, then the first village's menus, its castle, a build with every builder busy,
    /// an adventure, the tithe and a dungeon run.</summary>
    FirstVillage,

    /// <summary>The first village completed early, the islands (the mine, the friends, a trade, a raid, the welcome
    /// back) and the third village's weekly event.</summary>
    Abroad,
}

/// <summary>The census's ways through the game: from a new player in the first village, each menu opened where a player opens it.</summary>
public static partial class CensusJourney
{
    /// <summary>The menus each way opens; the test fails on one of them not looked at.</summary>
    public static readonly IReadOnlyDictionary<CensusWay, IReadOnlyList<string>> Opens = new Dictionary<CensusWay, IReadOnlyList<string>>
    {
        [CensusWay.FirstVillage] =
        [
            "BuildingMenu", "BuildingWorkersGeneralMenu", "BuildingWorkersMenu", "BurgerMenu", "CastleRoomMenu", "ChestContentInfoPopup", "ChestOpeningMenu", "CollectionCardsInfoPopup",
            "CollectionCardsMenu", "CollectionsListMenu", "ConfirmSpendGemsPopup", "DungeonDoorPopup", "DungeonMenu", "DungeonPurchaseHeroSlotPopup",
            "DungeonSkillCheckPopup", "DungeonTreasurePopup", "BlessingSelectionPopup", "FullscreenOfferMenu", "HeroPopup", "HeroSelectionPopup", "HeroesMenu",
            "InventoryItemInfoPopup", "InventoryMenu", "MailMenu", "NotAvailableBuildJobsMenu", "NotificationPopup", "PointOfInterestPopup", "PrestigeInfoMenu", "PrestigeMenu",
            "QuestsMenu", "RewardsMenu", "SettingsMenu", "ShopMenu", "ShopMenuNew", "SpendCurrencyPopup", "TierUpMenu", "TithePopup", "UpgradeVillagePopup", "WidgetGalleryMenu",
            "WitchDeckMenu",
        ],
        [CensusWay.Abroad] =
        [
            "AddFriendPopup", "AttackFinishedPopup", "AttackMenu", "AttackSummaryPopup", "AttackTargetMenu", "AvatarPickerPopup", "BattleMenu",
            "BattleResultPopup", "BattleUnitInfoPopup", "ExchangeDoneMenu", "ExchangeMenu", "FriendProfilePopup", "FriendsMenu", "MineMenu", "PremiumPassPopup", "RankingMenu",
            "RankingNoticePopup", "RankingRelativeMenu", "RankingRewardsMenu", "ResourceMultipliersMenu", "RotatingEventSpinMenu", "RotatingEventsMenu", "SelectCardPopup", "VipPopup", "WelcomeBackMenu",
            "WitchChronomancyVideoPopup", "WitchMenu", "WitchVideoPopup",
        ],
    };

    /// <summary>Menus neither way opens, with why and where a player meets them (their own journeys open them).</summary>
    public static readonly IReadOnlyDictionary<string, string> NotOpened = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["BoardMenu"] = "only a tutorial script's BOARD SHOW opens it, and none of the content's tutorial scripts (content/scripts) has a BOARD step: "
            + "the one board the game has is the test board (\"TEST\"), which TutorialCommandsPlaythroughTests shows from a script of its own",
    };

    /// <summary>Labels cut with "…" on purpose, by a part of the line the census reports, each with why the player
    /// does not need the rest where it is cut.</summary>
    public static readonly IReadOnlyDictionary<string, string> CutOnPurpose = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>Faults the census finds and leaves to their screens' owners, by a part of the line it reports, with the
    /// way that meets them and why.</summary>
    public static readonly IReadOnlyDictionary<string, (CensusWay Way, string Why)> KnownFaults = new Dictionary<string, (CensusWay, string)>(StringComparer.Ordinal)
    {
        ["DungeonMenu: \"Difficulty 1\" (Difficulty)"] = (CensusWay.FirstVillage, "the run's header writes its difficulty on the window's backdrop, beside its plate (the dungeon screens' owner)"),
        ["DungeonMenu: \"No blessings yet\" (NoBlessings)"] = (CensusWay.FirstVillage, "the empty blessings row's line stands on the backdrop, under no panel (the dungeon screens' owner)"),
    };

    /// <summary>
    /// A new player's game played along one way, each menu looked at as it settles; with <paramref name="picturePath"/>
    /// (in the window) each is also drawn to the file it names. Answers the census, the menus the game registers and
    /// what the player's games logged as failures.
    /// </summary>
    public static (Census Census, IReadOnlyList<string> Registered, IReadOnlyList<string> Failures) Run(CensusWay way, bool window = false,
        Func<string, string>? picturePath = null)
    {
        // the first village's way starts with the first hour's boot; the census watches each game from its start
        using var player = new VillagePlayer(window);
        var census = new Census(player) { PicturePath = picturePath };
        if (way == CensusWay.FirstVillage) InTheFirstVillage(player, census);
        else Abroad(player, census);
        var registered = Census.Registered(player.Game);
        player.Quit();
        return (census, registered, player.Failures());
    }

    /// <summary>Opens the burger menu from the header and taps one of its rows.</summary>
    private static void FromTheBurger(CityTour game, Census census, string button)
    {
        game.Tap(MainScreensBuilder.BurgerButtonName);
        census.WaitFor("BurgerMenu");
        TapWhenShown(game, button);
    }

    /// <summary>The videos turned down that the game's last save counts (each refusal saves at once).</summary>
    private static int SkippedVideosSaved(VillagePlayer player) => player.SavedDocument()["videoRewardsBooster"]?.Value<int>("skippedVideosCount") ?? 0;

    private static void TapWhenShown(CityTour game, string name)
    {
        game.StepUntil(() => game.CanTap(name), maxFrames: 600, what: name + " answering taps");
        game.Tap(name);
    }
}
