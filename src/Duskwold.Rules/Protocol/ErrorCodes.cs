/*
 * Fixes the integer results that the checks in ItemRules return and that ErrorCodesInverse turns
 * back into names. ErrorCodesInverse gathers the public constants by reflection and keys them by
 * value, so a new code needs a number no other constant has: a duplicate makes building that table
 * throw, and name lookups then fail. The identifier itself is the text a lookup returns, so
 * renaming a constant changes what logs show. Since these are compile-time constants, an assembly
 * that uses them keeps the old number until it is rebuilt.
 */
namespace Duskwold.Rules.Protocol;

/// <summary>The result codes the game server and the shared rules answer with, in blocks of one hundred per feature.</summary>
public static class ErrorCodes
{
    // General
    public const int None = 99;
    /// <summary>
    /// Left out of the name table in ErrorCodesInverse, so GetStringFromCode(-1, "x") answers "x"
    /// and not this identifier.
    /// </summary>
    public const int NotImplemented = -1;
    /// <summary>
    /// Zero is also the default of an int, so a result that was never assigned reads as this
    /// failure and not as success.
    /// </summary>
    public const int ResultFatalError = 0;
    /// <summary>
    /// Success is 1, but the ItemRules checks report theirs as ItemsNone (300); comparing their
    /// answer with this constant would treat every permitted operation as refused.
    /// </summary>
    public const int ResultOK = 1;
    public const int ResultCallError = 2;
    public const int UnexpectedException = 3;
    public const int ConnectionError = 4;
    public const int ErrorDownloadingGameData = 5;
    public const int UserBanned = 6;
    /// <summary>
    /// Like -1, this value has no entry in the name table, so a lookup of 7 gives back the caller's
    /// default text.
    /// </summary>
    public const int ProxyError = 7;
    public const int BadSign = 10;
    public const int BadParameters = 11;
    public const int ClientVersionRequireUpdate = 12;
    public const int ServerUnderMaintenance = 13;

    // Session
    public const int ResultSessionNotFound = 100;
    public const int ResultSessionAnotherDevice = 101;

    // Buildings
    public const int BuildingsNone = 200;
    public const int BuildingsNoResources = 201;
    public const int BuildingsInvalidOperation = 202;
    public const int BuildingsInvalidDefinition = 203;
    public const int BuildingsMainBuildingMissing = 204;
    public const int BuildingsInvalidMainBuildingLevel = 205;
    public const int BuildingsMaxQuantityReached = 206;
    public const int BuildingsMaxLevelReached = 207;
    /// <summary>
    /// The last two digits tend to repeat across features: 11 marks a bad template id (211, 311,
    /// 511, 611), 13 a bad instance id (213, 313, 513) and 50 a bad time (250, 350, 550). Keeping
    /// to this makes a new block easier to read, though no shared code computes with it.
    /// </summary>
    public const int BuildingsInvalidTemplateId = 211;
    public const int BuildingsNoProduction = 212;
    public const int BuildingsInvalidInstanceId = 213;
    public const int BuildingsInvalidId = 214;
    public const int BuildingUsedId = 215;
    public const int BuildingStateInvalid = 216;
    public const int BuildingsWorkerNotAvailable = 217;
    public const int BuildingsMaxWorkersUsed = 218;
    public const int BuildingsInvalidTime = 250;

    // Items and skills
    public const int ItemsNone = 300;
    public const int ItemsNotStackable = 301;
    /// <summary>
    /// CheckMaterials answers this when the first material contains "none" in any letter case,
    /// before it asks for any held quantity. An empty material list does not lead here; it passes
    /// as ItemsNone.
    /// </summary>
    public const int ItemsInvalidOperation = 302;
    /// <summary>
    /// Covers both an empty item and a bad request: CheckMovable gives it for a quantity below 1,
    /// CheckRemove when asked is below 1 or above what is held. Holding 3, asking for 4 or for 0
    /// both end here.
    /// </summary>
    public const int ItemsNoQuantity = 304;
    public const int ItemsUnknownError = 310;
    public const int ItemsInvalidTemplateId = 311;
    public const int ItemsInvalidInstanceId = 313;
    public const int ItemsInvalidTime = 350;
    /// <summary>
    /// Means the material exists but falls short of amount times units: at 2 per craft, 3 crafts
    /// need 6, so holding 5 gives 351. CheckMaterials multiplies as long, so large orders cannot
    /// wrap around and pass.
    /// </summary>
    public const int ItemsCraftingInsufficientItems = 351;
    /// <summary>
    /// Returned when the held lookup answers null, even for a material whose amount is 0; a held
    /// quantity of 0 is compared with the need instead. Materials are checked in order, so the
    /// first failing one decides between 351 and 352.
    /// </summary>
    public const int ItemsSourceItemNotFound = 352;
    public const int ItemsCraftingNotEnoughResources = 353;
    public const int ItemsNotUpgradable = 354;
    /// <summary>
    /// Skills continue the item numbers without a gap, so the 300 range does not identify items
    /// alone, and a new item code cannot follow 354 directly.
    /// </summary>
    public const int SkillsNone = 355;
    public const int SkillsNotUpgradable = 356;
    public const int SkillsSourceItemNotFound = 357;
    public const int SkillResourceNoQuantity = 358;

    // User loading
    public const int UnableToLoadUser = 400;

    // Inventory
    public const int InventoryNone = 500;
    public const int InventoryInvalidItem = 501;
    public const int InventoryFull = 507;
    public const int InventoryInvalidTemplateId = 511;
    /// <summary>
    /// Item checks return this too, so their callers must expect a code outside the 300 block. It
    /// stands for a null quantity in CheckMovable and CheckRemove, and in CheckExchange for a
    /// target outside the inventory (slot 4 of 4) or, between two inventories, a category that does
    /// not fit.
    /// </summary>
    public const int InventoryInvalidSlot = 512;
    public const int InventoryInvalidInstanceId = 513;
    public const int InventoryInvalidTime = 550;

    // Characters
    public const int CharacterNone = 600;
    public const int CharacterNoResources = 601;
    public const int CharacterNoFragments = 602;
    public const int CharacterInvalidDefinition = 603;
    public const int CharacterMaxLevelNeeded = 605;
    public const int CharacterMaxRarityReached = 607;
    public const int CharacterUnknownError = 610;
    public const int CharacterInvalidTemplateId = 611;
    public const int CharacterInvalidInstanceId = 613;
    public const int CharacterInvalidTime = 650;

    // Gacha and spins
    public const int GachaNotFound = 700;
    /// <summary>
    /// A block's first number is no sign of success: 700 is a failure, while 300 is the go-ahead.
    /// </summary>
    public const int GachaConfigurationNotFound = 701;
    public const int SpinsConfigurationNotFound = 702;
    public const int SpinNotFound = 703;
    public const int SpinNotEnoughResources = 704;
    public const int SpinNotActive = 705;
    public const int SpinInvalidDate = 706;

    // Purchases
    public const int InAppNotFound = 800;
    public const int InGameNotFound = 801;
    public const int InGameInsufficientResources = 802;
    public const int InAppTicketOfAnotherProduct = 803;

    // User
    public const int UsedOrInvalidNick = 900;
    public const int UserAlreadyHasNick = 901;
    public const int UserUnknownResource = 902;
    public const int UserResourcePremiumNotFound = 903;
    public const int UserFillWarehouseInsufficientPremium = 904;
    public const int UserFillAlreadyMax = 905;

    // Player creation
    public const int ResultBIErrorCreatePlayerError = 1000;

    // Quests
    public const int QuestsNotFound = 1100;
    public const int QuestsNotComplete = 1101;
    public const int QuestsUnableToClaimUnknown = 1102;
    public const int QuestsAlreadyClaimed = 1103;

    // Inbox
    public const int InBoxOk = 1200;
    public const int InBoxMessageNotFound = 1201;
    public const int InBoxMessageHasNoRewards = 1202;
    public const int InBoxMessageHoldsExchange = 1203;

    // Sales
    public const int SaleTierNotFound = 1301;
    public const int SaleNotFound = 1302;
    public const int SaleIndexInvalid = 1303;

    // Incremental sales
    public const int IncrementalSaleNotFound = 1401;
    public const int IncrementalSaleNotEnoughtResources = 1402;
    public const int IncrementalSalePurchaseLimitReached = 1403;

    // Friends
    public const int FriendsInvalidUser = 1500;
    public const int FriendsMaxFriendsReached = 1501;
    public const int FriendsUserAlreadyFriend = 1502;
    public const int FriendsUserAlreadyPending = 1503;
    public const int FriendsUserNotPending = 1504;
    public const int FriendsOtherMaxFriendsReached = 1505;
    public const int FriendsNotFriends = 1506;
    public const int FriendsTodayMaxFriendsReached = 1507;
    public const int FriendsOtherMaxPendingReached = 1508;
    public const int FriendsMaxPendingReached = 1509;

    // Friendship rewards ("/FriendshipRewards/Claim")
    public const int FriendshipRewardStaticIdNotFound = 47984;
    /// <summary>
    /// These values lie outside the hundred-per-feature scheme, so dividing by 100 does not give a
    /// feature; compare with the constants themselves.
    /// </summary>
    public const int FriendshipRewardAlreadyClaimed = 41267;
    public const int FriendshipRewardStatisticsNotReached = 26108;

    // Combat log
    public const int CombatLogNone = 1600;
    public const int CombatLogInvalidRevengeId = 1601;
    public const int CombatLogCombatCannotBeAvenged = 1602;
    public const int CombatLogRevengeInvalidOpponent = 1603;

    // Clans
    public const int ClanNone = 1700;
    public const int ClanCreateInvalidName = 1701;
    public const int ClanCreateNameAlreadyUsed = 1702;
    public const int ClanCreateNotEnoughLevel = 1703;
    public const int ClanCreateNotEnoughResources = 1704;
    public const int ClanUserAlreadyBelongsToAClan = 1705;
    public const int ClanUserMustWaitAfterJoinOrBeExpelled = 1706;
    public const int ClanNotInClan = 1707;
    public const int ClanNotEnoughtPermissions = 1708;
    public const int ClanDoesNotExists = 1709;
    public const int ClanJoinMemberLimitReached = 1710;

    // Chests
    public const int ChestsNone = 1800;
    public const int ChestsNotEnoughResources = 1801;
    public const int ChestsInvalidTemplateId = 1811;
    public const int ChestsInvalidInstanceId = 1813;
    public const int ChestsInvalidState = 1816;
    public const int ChestsInvalidTime = 1850;

    // Social-network links
    public const int SocialNetworkLinkNone = 1900;
    public const int SocialNetworkLinkAlreadyExists = 1901;
    public const int SocialNetworkLinkDoesNotExist = 1902;

    // Skins
    public const int SkinNone = 2000;
    public const int SkinInvalidOperation = 2002;
    public const int SkinInvalidTemplateId = 2011;
    public const int SkinInvalidTime = 2050;

    // Flash sales
    public const int FlashSalesNone = 2100;
    public const int FlashSalesInvalidId = 2101;
    public const int FlashSalesInvalidStaticId = 2102;

    // Promotion campaigns
    public const int QuindaraInvalidCampaignId = 2201;

    // Rewards made on the device, granted by the server once per source ("/Item/GrantRewards")
    public const int RewardsUnknownSource = 2401;
    public const int RewardsNotGivenThere = 2402;
    public const int RewardsAlreadyGranted = 2403;

    // The rotating event's reward tracks ("RotatingEvents/ClaimPrize", "RotatingEvents/ClaimPremiumPrize")
    public const int EventsNotCurrent = 2501;
    public const int EventsUnknownReward = 2502;
    public const int EventsAlreadyClaimed = 2503;
    public const int EventsGoalNotReached = 2504;
    /// <summary>
    /// The ranking codes below carry on from here with 2506 to 2508, so the next unused number in
    /// this block is 2509.
    /// </summary>
    public const int EventsNoPremiumPass = 2505;

    // The rotating event's ranking ("RotatingEvents/UpdateRanking", "RotatingEvents/ClaimRankingRewards")
    public const int EventsNotFinished = 2506;
    public const int EventsRankingClaimed = 2507;
    public const int EventsNotRunning = 2508;

    // Friend exchanges ("Exchange/Request")
    public const int ExchangeUserDoesNotExist = 14064;
    public const int ExchangeNotFriend = 43069;
    /// <summary>
    /// Sits inside the 2700 range, so a later feature block placed there has to skip 2729.
    /// </summary>
    public const int ExchangeNotEnoughResources = 2729;
    public const int ExchangeOngoing = 5083;

    // Further product codes
    public const int OmbrelleNotEnoughResources = 50001;
    public const int OmbrelleMaxLevelReached = 50007;
    public const int OmbrelleInvalidTemplateId = 50011;
    public const int OmbrelleInvalidTime = 50050;
}
