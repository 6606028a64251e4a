using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Installer;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Tutorials;

/// <summary>
/// The conditions of the tutorials past the first village, each asked of a small world: whether the tutorial may
/// start, and whether it is outgrown and completed unplayed.
/// </summary>
public class TutorialConditionsTests
{
    /// <summary>What the conditions read. <c>Screen</c> is the bare main screen shown idle, <c>Menu</c> the idle top
    /// menu; rooms and chests absent from their maps do not exist.</summary>
    public sealed record World
    {
        public int City { get; init; } = 2;
        public string? Screen { get; init; } = "VILLAGE_MAIN_MENU";
        public string? Menu { get; init; }
        public string[] Completed { get; init; } = [];
        public int Population { get; init; } = 3;
        public int PopulationToExcavate { get; init; } = 5;
        public bool Witch { get; init; } = true;
        public bool Mine { get; init; }
        public bool CastlePhase { get; init; }
        public Dictionary<string, bool> Rooms { get; init; } = [];
        public (int Fragments, int Level)[] Heroes { get; init; } = [(0, 0)];
        public int Bets { get; init; } = 1;
        public bool Offering { get; init; }
        public bool DeckModified { get; init; }
        public eCantBeMergedReason Merge { get; init; } = eCantBeMergedReason.NotEnoughCards;
        public Dictionary<string, int> Chests { get; init; } = [];
        public bool? Animals { get; init; }
        public bool AnimalCard { get; init; }
        public bool EventActive { get; init; }
        public int Battles { get; init; }
        public long Soldiers { get; init; }
        public long Archers { get; init; }
        public bool Claimable { get; init; }
        public bool Claimed { get; init; }
    }

    private static readonly World Village = new();
    private static readonly World Event = new() { Screen = "EVENT_MAIN_MENU" };
    private static readonly World Castle = new() { City = 3, Screen = "CASTLE_MAIN_MENU", CastlePhase = true, Rooms = new() { ["THRONE_ROOM"] = true, ["TAVERN"] = true } };

    public static TheoryData<string, string, World, bool, bool> Cases => new()
    {
        // the second bet: more than one bet open, the witch's first tutorial done, no reading on the table
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2, Completed = ["Tutorial_Witch_Part1"] }, true, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 1, Completed = ["Tutorial_Witch_Part1"] }, false, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2 }, false, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2, Completed = ["Tutorial_Witch_Part1"], Offering = true }, false, false },
        { "TutorialWitchBetsPart1Conditions", "", Village with { Bets = 2, Completed = ["Tutorial_Witch_Part1"], Screen = null, Menu = "WITCH" }, false, false },
        // the fusion: a changed deck whose x2 could fuse, the essence it costs not asked
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.None }, true, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.NotEnoughAstralEssence }, true, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.NotEnoughCards }, false, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = false, Merge = eCantBeMergedReason.None }, false, false },
        { "TutorialWitchFusionPart1Conditions", "", Village with { DeckModified = true, Merge = eCantBeMergedReason.None, Witch = false }, false, false },
        // the excavation: found with enough villagers on the islands; the mine's way once it is open
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { Population = 5 }, true, false },
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { Population = 4 }, false, false },
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { City = 1, Population = 9 }, false, false },
        { "TutorialExcavationDiscoveryPart1Conditions", "", Village with { City = 3, Population = 9 }, false, true },
        { "TutorialExcavationPart1Conditions", "", Village with { Mine = true }, true, false },
        { "TutorialExcavationPart1Conditions", "", Village with { Mine = false }, false, false },
        { "TutorialExcavationPart1Conditions", "", Village with { Mine = true, City = 3 }, false, true },
        // the raid, over its screens only
        { "TutorialAttackPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK" }, true, false },
        { "TutorialAttackPart1Conditions", "", Village, false, false },
        { "TutorialAttackPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK", City = 3 }, false, true },
        { "TutorialAttackTargetPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK_TARGET", City = 5 }, true, false },
        { "TutorialAttackTargetPart1Conditions", "", Village with { Screen = null, Menu = "ATTACK" }, false, false },
        // the chests: one held of the kind, never outgrown; the common chest's by its script only
        { "TutorialChestsPart1Conditions", "", Village with { Chests = new() { ["starter"] = 1 } }, true, false },
        { "TutorialChestsPart1Conditions", "", Village with { Chests = new() { ["starter"] = 0 } }, false, false },
        { "TutorialChestsPart1Conditions", "", Village, false, false },
        { "TutorialChestsConditions", "TUT_CHESTS_01", Village with { Chests = new() { ["common"] = 2 }, City = 4 }, true, false },
        { "TutorialChestsConditions", "TUT_CHESTS_02", Village with { Chests = new() { ["common"] = 2 } }, false, false },
        // the castle: the throne room from the village past the islands, the tavern inside; a missing room is done
        { "TutorialCastlePart1Conditions", "", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = false } }, true, false },
        { "TutorialCastlePart1Conditions", "", Event with { City = 3, Rooms = new() { ["THRONE_ROOM"] = false } }, true, false },
        { "TutorialCastlePart1Conditions", "", Village with { City = 2, Rooms = new() { ["THRONE_ROOM"] = false } }, false, false },
        { "TutorialCastlePart1Conditions", "", Village with { City = 3, Rooms = new() { ["THRONE_ROOM"] = true } }, false, true },
        { "TutorialCastlePart1Conditions", "", Village with { City = 3 }, false, true },
        { "TutorialCastlePart2Conditions", "", Castle with { Rooms = new() { ["THRONE_ROOM"] = true, ["TAVERN"] = false } }, true, false },
        { "TutorialCastlePart2Conditions", "", Castle with { Rooms = new() { ["THRONE_ROOM"] = false, ["TAVERN"] = false } }, false, false },
        { "TutorialCastlePart2Conditions", "", Castle with { CastlePhase = false, Rooms = new() { ["THRONE_ROOM"] = true, ["TAVERN"] = false } }, false, false },
        { "TutorialCastlePart2Conditions", "", Castle, false, true },
        // the heroes: the tavern standing in the castle; fragments, then a level
        { "TutorialHeroPart1Conditions", "", Castle with { City = 1 }, true, false },
        { "TutorialHeroPart1Conditions", "", Castle with { Rooms = new() { ["TAVERN"] = false } }, false, false },
        { "TutorialHeroPart1Conditions", "", Castle with { Heroes = [(0, 0), (3, 0)] }, true, true },
        { "TutorialHeroPart2Conditions", "", Castle with { Screen = null, Menu = "HERO_LIST", Heroes = [(0, 0), (10, 1)] }, true, false },
        { "TutorialHeroPart2Conditions", "", Castle with { Heroes = [(4, 0)] }, false, false },
        { "TutorialHeroPart3Conditions", "", Castle with { Heroes = [(10, 1)], Completed = ["Tutorial_Hero_Part2"] }, true, false },
        { "TutorialHeroPart3Conditions", "", Castle with { Heroes = [(10, 1)] }, false, false },
        // the collection: over the inventory only, the first collection open and holding a card
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY", Animals = true, AnimalCard = true }, true, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Animals = true, AnimalCard = true }, false, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY", Animals = false, AnimalCard = true }, false, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY", Animals = true }, false, false },
        { "TutorialCollectionPart1Conditions", "", Village with { Screen = null, Menu = "INVENTORY" }, false, false },
        // the weekly event: its button, the recruiting, more than twenty soldiers and archers, the first claim
        { "TutorialRotatingEventPart1Condition", "", Village with { EventActive = true }, true, false },
        { "TutorialRotatingEventPart1Condition", "", Village, false, false },
        { "TutorialRotatingEventPart2Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part1"] }, true, false },
        { "TutorialRotatingEventPart2Conditions", "", Village with { Completed = ["Tutorial_Rotating_Event_Part1"] }, false, false },
        { "TutorialRotatingEventPart3Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part2"], Soldiers = 11, Archers = 10 }, true, false },
        { "TutorialRotatingEventPart3Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part2"], Soldiers = 10, Archers = 10 }, false, false },
        { "TutorialRotatingEventPart3Conditions", "", Event with { Completed = ["Tutorial_Rotating_Event_Part2"], Soldiers = 30, Battles = 1 }, false, true },
        { "TutorialRotatingEventPart4Conditions", "", Event with { EventActive = true, Completed = ["Tutorial_Rotating_Event_Part3"], Claimable = true }, true, false },
        { "TutorialRotatingEventPart4Conditions", "", Event with { EventActive = true, Completed = ["Tutorial_Rotating_Event_Part3"], Claimable = true, Claimed = true }, false, true },
        { "TutorialRotatingEventPart4Conditions", "", Event with { EventActive = true, Completed = ["Tutorial_Rotating_Event_Part3"] }, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_tutorial_starts_and_is_outgrown_as_its_world_says(string conditions, string script, World world, bool starts, bool completed)
    {
        var tutorial = Conditions(conditions, script, world);
        Assert.Equal((starts, completed), (tutorial.ShouldStart(), tutorial.ShouldBeCompleted()));
    }

    private static TutorialConditions Conditions(string name, string script, World world)
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        var progress = new TutorialProgressService();
        foreach (var id in world.Completed) progress.Complete(id);
        container.Bind<ITutorialProgressService>().FromInstance(progress);
        container.BindInstance(Fake.Of<IDuskwoldCitySystem>(("CurrentNormalCity", new CityController(new CityModel(world.City, new DuskwoldCityGameStaticModel { id = "CITY_0" + world.City }))))).AsSingle();
        container.BindInstance(Fake.Of<IBuildingsSystem>(("Find", null))).AsSingle();
        container.BindInstance(Fake.Of<IVillagersSystem>(("VillagersCount", world.Population))).AsSingle();
        container.BindInstance(Fake.Of<ILocalQuestsSystem>(("FindQuest", null))).AsSingle();
        container.BindInstance(Fake.Of<IPrestigeSystem>(("CurrentVillage", null))).AsSingle();
        container.BindInstance(Fake.Of<ITutorialGameplayFeatures>(("IsWitchFeatureUnlocked", world.Witch), ("IsMineUnlocked", world.Mine), ("IsCastleUnlocked", world.City > 2))).AsSingle();
        container.BindInstance(Fake.Of<ITutorialScreenState>(("IsOnMainMenu", (Fake.Answer)(a => world.Menu is null && world.Screen == (string)a[0]!)),
            ("IsOnMenu", (Fake.Answer)(a => world.Menu == (string)a[0]!)))).AsSingle();
        container.BindInstance(Fake.Of<ICastleSystem>(("IsCastlePhase", world.CastlePhase), ("TryFind", (Fake.Answer)(a =>
        {
            a[1] = world.Rooms.TryGetValue((string)a[0]!, out var built) ? Fake.Of<ICastleRoomController>(("Model", Fake.Of<ICastleRoomModel>(("IsBuilt", built)))) : null;
            return a[1] is not null;
        })))).AsSingle();
        var heroes = world.Heroes.Select(h => Fake.Of<IHeroController>(("Model", Fake.Of<IHeroModel>(("Fragments", h.Fragments), ("Level", h.Level))))).ToList();
        container.BindInstance(Fake.Of<IHeroesSystem>(("Heroes", heroes))).AsSingle();
        container.BindInstance(Fake.Of<IWitchSystem>(("IsOfferingInProgress", world.Offering))).AsSingle();
        var bets = Enumerable.Range(0, world.Bets).Select(_ => Fake.Of<IWitchBetStaticModel>()).ToList();
        container.BindInstance(Fake.Of<IWitchBetsService>(("GetUnlockedBets", bets))).AsSingle();
        container.BindInstance(Fake.Of<IWitchDecksService>(("IsDeckModified", (Fake.Answer)(a => world.DeckModified && (string)a[0]! == "MINOR_ARCANA_DECK")),
            ("CanBeMerged", (Fake.Answer)(a =>
            {
                a[1] = world.Merge;
                return (string)a[0]! == "x2" && (world.Merge == eCantBeMergedReason.None || ((eCantBeMergedReason)a[2]! & world.Merge) != 0);
            })))).AsSingle();
        container.BindInstance(Fake.Of<IGlobalsSystem>(("GetInt", (Fake.Answer)(a => (string)a[0]! == "POPULATION_TO_UNLOCK_EXCAVATION" ? world.PopulationToExcavate : a[1])))).AsSingle();
        container.BindInstance(Fake.Of<IChestsSystem>(("GetChest", (Fake.Answer)(a =>
            world.Chests.TryGetValue((string)a[0]!, out var amount) ? Fake.Of<IChestController>(("Amount", amount)) : null)))).AsSingle();
        var animals = world.Animals is { } unlocked
            ? Fake.Of<ICollectionController>(("IsUnlocked", unlocked), ("Model", Fake.Of<ICollectionModel>(("Cards", new[] { Fake.Of<ICollectionCardModel>(("HasCards", world.AnimalCard)) }))))
            : null;
        container.BindInstance(Fake.Of<ICollectionSystem>(("GetCollection", (Fake.Answer)(a => (string)a[0]! == "ANIMALS" ? animals : null)))).AsSingle();
        var reward = Fake.Of<IRotatingEventRewardStaticModel>(("Id", "EVENT_01_REWARD_1"));
        var model = Fake.Of<IRotatingEventModel>(("Rewards", new[] { reward }), ("PremiumRewards", Array.Empty<IRotatingEventRewardStaticModel>()));
        var controller = Fake.Of<IRotatingEventController>(("IsActive", world.EventActive), ("Model", model));
        container.BindInstance(Fake.Of<IRotatingEventsSystem>(("HasEvent", world.EventActive), ("EventController", controller),
            ("CanClaimAnyReward", world.Claimable), ("IsRewardClaimed", world.Claimed))).AsSingle();
        var army = Fake.Of<IArmyController>(("GetUnitCount", (Fake.Answer)(a => (string)a[0]! switch { "SOLDIER" => world.Soldiers, "ARCHER" => world.Archers, _ => 0L })));
        container.BindInstance(Fake.Of<IBattleSystem>(("CompletedBattlesCount", world.Battles), ("PlayerArmy", army))).AsSingle();
        new DuskwoldTutorialsInstaller().InstallBindings(container);
        var conditions = container.ResolveId<TutorialConditions>(name);
        conditions.FileName = script;
        return conditions;
    }
}
