using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Tests.Modules.PointsOfInterest;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Castle;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Heroes.Services;

namespace Duskwold.Tests.UI.Screens.Heroes;

/// <summary>
/// Which heroes the selection lists for a target and in what order, over the real roster and castle: a castle
/// room by its first advisor's attribute, an adventure by the options a hero meets and then its best value, a
/// dungeon and an unknown context in the roster's order; and why each entry is busy.
/// </summary>
public sealed class HeroSelectOrderingTests
{
    private const string Room = "THRONE_ROOM";

    /// <summary>Four unlocked heroes in this roster order, with these values (Strength, Wits, Knowledge, Mysticism, Charm); LOCKED stays locked.</summary>
    private static readonly (string Id, int[] Values)[] Heroes =
    [
        ("A", [15, 9, 1, 1, 5]),
        ("B", [8, 12, 1, 1, 25]),
        ("C", [30, 12, 1, 1, 1]),
        ("D", [29, 3, 1, 1, 1]),
    ];

    private sealed class World : IDisposable
    {
        /// <param name="more">Heroes unlocked after the four, with their values in the same order.</param>
        public World(string? advisorAttribute = "Wits", params (string Id, int[] Values)[] more)
        {
            Castle = new CastleWorld(configure: table =>
            {
                table.heroes!.Remove("WARRIOR");
                var order = 1;
                foreach (var (id, values) in Heroes.Concat(more))
                {
                    AddHero(table, id, order++, values);
                }
                AddHero(table, "LOCKED", 0, [99, 99, 99, 99, 99]);
                if (advisorAttribute != null)
                {
                    table.castleRoomAdvisors = new()
                    {
                        ["THRONE_ROOM_ADVISOR"] = new CastleRoomAdvisorGameStaticModel
                        {
                            id = "THRONE_ROOM_ADVISOR", room_id = Room, attribute = advisorAttribute, bonus_type = "OUTPUT_BONUS", bonus_target = "any",
                            bonus_target_type = "ANY", required_attribute = [1], required_tier = [1], bonus = [0.05f], localization_key = "THRONE_ROOM_ADVISOR",
                        },
                    };
                }
            }, install: c => c.BindInstance<IPointsOfInterestSystem>(Map).AsSingle());
            foreach (var (id, _) in Heroes.Concat(more))
            {
                Castle.Heroes.Unlocked(id);
            }
            var container = new DiContainer(Castle.Heroes.Container, "hero selection test");
            container.BindInstance(GameTexts.Load()).AsSingle();
            HeroScreensSupport.BindOffScreen(container);
            container.Bind<HeroTexts>().AsSingle();
            container.Bind<IHeroesUIModelsService>().To<HeroesUIModelsService>().AsSingle();
            Models = container.Resolve<IHeroesUIModelsService>();
        }

        public CastleWorld Castle { get; }

        public MapPoints Map { get; } = new();

        public IHeroesUIModelsService Models { get; }

        public string[] Order(eHeroSelectContext context, string target) =>
            Models.GetHeroSelectPopupUIModel(context, target, [], 1).Models.Select(m => m.HeroUIModel.HeroId).ToArray();

        public void Dispose() => Castle.Dispose();

        private static void AddHero(DuskwoldGameStaticModel table, string id, int order, int[] values)
        {
            HeroesWorld.AddHero(table, id, "Common", order);
            var qualities = values.Select(v => "V" + v).ToList();
            foreach (var (quality, value) in qualities.Zip(values))
            {
                table.heroQualities![quality] = new() { id = quality, base_values = [value, value, value], growth_values = [0, 0, 0] };
            }
            table.heroAttributes![$"ATT_{id}"].base_qualities = qualities;
            table.heroAttributes![$"ATT_{id}"].growth_qualities = qualities;
        }
    }

    [Fact]
    public void A_castle_room_lists_the_unlocked_heroes_by_its_first_advisors_attribute_ties_in_roster_order()
    {
        using var world = new World();
        // Wits: B and C both 12 keep their order, then A 9, then D 3; the locked hero never shows
        Assert.Equal(["B", "C", "A", "D"], world.Order(eHeroSelectContext.Castle, Room));
        var model = world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.Castle, Room, ["C"], 1);
        Assert.Equal((Room, eHeroSelectContext.Castle, 1), (model.TargetId, model.Context, model.SelectableAmount));
        Assert.Equal(["C"], model.PreSelectedHeroIDs);
        Assert.All(model.Models, m => Assert.Equal(eHeroTask.castle, m.HeroUIModel.Task));
    }

    [Fact]
    public void A_room_without_an_advisor_a_dungeon_and_an_unknown_context_keep_the_roster_order_and_only_the_unknown_one_is_logged()
    {
        using var world = new World(advisorAttribute: null);
        Assert.Equal(["A", "B", "C", "D"], world.Order(eHeroSelectContext.Castle, Room));
        Assert.Equal(["A", "B", "C", "D"], world.Order(eHeroSelectContext.Dungeon, "DUNGEON_1"));
        Assert.DoesNotContain(world.Castle.Heroes.Lines, l => l.Contains("Unhandled hero select context", StringComparison.Ordinal));

        var unknown = world.Models.GetHeroSelectPopupUIModel((eHeroSelectContext)7, "", [], 1);
        Assert.Equal(["A", "B", "C", "D"], unknown.Models.Select(m => m.HeroUIModel.HeroId));
        Assert.All(unknown.Models, m => Assert.Equal(eHeroTask.any, m.HeroUIModel.Task));
        Assert.Single(world.Castle.Heroes.Lines, l => l.Contains("Unhandled hero select context = 7!", StringComparison.Ordinal));
    }

    [Theory]
    // (Strength 10, Charm 20): everyone meets one, then the best value: C 30, D 29, B 25 (Charm) before A 15
    [InlineData("Strength:10,Charm:20", "C,D,B,A")]
    // (Strength 20, Charm 20): C and D meet Strength, B Charm, A nothing though its Strength 15 is its best
    [InlineData("Strength:20,Charm:20", "C,D,B,A")]
    // (Strength 15, Charm 5): A meets both, exactly at each minimum; the others one each
    [InlineData("Strength:15,Charm:5", "A,C,D,B")]
    // two Strength options 10 and 30: C (30, exactly at the minimum) meets both; D 29 and A 15 one each
    [InlineData("Strength:10,Strength:30", "C,D,A,B")]
    // an option the adventure's configuration lacks is skipped
    [InlineData("Wits:12,MISSING:1", "B,C,A,D")]
    // no options: nobody meets anything, the roster's order
    [InlineData("", "A,B,C,D")]
    public void An_adventure_lists_the_heroes_by_the_options_they_meet_then_by_their_best_value(string options, string expected)
    {
        using var world = new World();
        world.Map.Add("POI_1", options);
        Assert.Equal(expected.Split(','), world.Order(eHeroSelectContext.PoI, "POI_1"));
    }

    /// <summary>An adventure's card colours each value by whether it reaches the least an option testing it asks; a castle's stays plain.</summary>
    [Theory]
    // B: Strength 8 short of 20, Charm 25 over 20
    [InlineData("Strength:20,Charm:20", "B", "Strength {short}8{end} · Charm {reach}25{end}")]
    // two Strength options: D's 29 misses 30 but reaches 10, and the attribute is shown once
    [InlineData("Strength:10,Strength:30", "D", "Strength {reach}29{end}")]
    // exactly at the minimum reaches it
    [InlineData("Strength:15,Charm:5", "A", "Strength {reach}15{end} · Charm {reach}5{end}")]
    public void An_adventure_card_shows_each_value_it_reaches_in_green_and_each_short_one_in_red(string options, string heroId, string expected)
    {
        using var world = new World();
        world.Map.Add("POI_1", options);
        var colours = expected.Replace("{reach}", "<color=" + UiPalette.ConfirmPressed.ToHex() + ">", StringComparison.Ordinal)
            .Replace("{short}", "<color=" + UiPalette.Danger.ToHex() + ">", StringComparison.Ordinal).Replace("{end}", "</color>", StringComparison.Ordinal);
        var card = world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.PoI, "POI_1", [], 1).Models.Single(m => m.HeroUIModel.HeroId == heroId);
        Assert.Equal(colours, card.AttributeFormatted);
        var castle = world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.Castle, Room, [], 1).Models.Single(m => m.HeroUIModel.HeroId == "B");
        Assert.Equal("Wits 12", castle.AttributeFormatted);
    }

    /// <summary>A card writes large values in the game's short number form, as every number of the screens.</summary>
    [Fact]
    public void A_card_writes_large_values_in_the_short_number_form()
    {
        using var world = new World(more: ("BIG", [1250, 4500, 1, 1, 1]));
        world.Map.Add("POI_1", "Strength:2000");

        var adventure = world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.PoI, "POI_1", [], 1).Models.Single(m => m.HeroUIModel.HeroId == "BIG");
        var castle = world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.Castle, Room, [], 1).Models.Single(m => m.HeroUIModel.HeroId == "BIG");

        Assert.Equal("Strength <color=" + UiPalette.Danger.ToHex() + ">1,250</color>", adventure.AttributeFormatted);
        Assert.Equal("Wits 4,500", castle.AttributeFormatted);
    }

    /// <summary>What the selection is for names the adventure by its text key, not by its id; a point that is no
    /// adventure names nothing.</summary>
    [Fact]
    public void An_adventure_selection_names_the_adventure_by_its_text_key()
    {
        using var world = new World();
        world.Map.Add("POI_1", "Wits:12", localizationKey: "ADV_FOREST");
        world.Map.Points["DUNGEON_POI"] = new MapPoints.NotAnAdventure();

        Assert.Equal("The Whispering Forest", world.Models.GetHeroUsage(eHeroSelectContext.PoI, "POI_1"));
        Assert.Equal("", world.Models.GetHeroUsage(eHeroSelectContext.PoI, "DUNGEON_POI"));
    }

    [Fact]
    public void A_missing_or_not_adventure_point_keeps_the_roster_order()
    {
        using var world = new World();
        world.Map.Points["DUNGEON_POI"] = new MapPoints.NotAnAdventure();
        Assert.Equal(["A", "B", "C", "D"], world.Order(eHeroSelectContext.PoI, "NOWHERE"));
        Assert.Equal(["A", "B", "C", "D"], world.Order(eHeroSelectContext.PoI, "DUNGEON_POI"));
    }

    [Fact]
    public void Resting_wins_over_an_assignment_and_each_assignment_names_its_busy_state()
    {
        using var world = new World();
        var roster = world.Castle.Heroes.System;
        roster.Assign("A", eHeroAssignment.CastleRoom, Room);
        roster.Assign("B", eHeroAssignment.Adventure, "POI_1");
        roster.Assign("C", eHeroAssignment.Dungeons, "DUNGEON_1");
        roster.Assign("D", eHeroAssignment.CastleRoom, "TAVERN");
        roster.Find("D")!.StartResting();
        var states = world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.Dungeon, "", [], 3).Models
            .ToDictionary(m => m.HeroUIModel.HeroId, m => m.BusyState);
        Assert.Equal(eSelectBusyState.CASTLE_ROOM, states["A"]);
        Assert.Equal(eSelectBusyState.POI, states["B"]);
        Assert.Equal(eSelectBusyState.DUNGEON, states["C"]);
        Assert.Equal(eSelectBusyState.RESTING, states["D"]);
        roster.Free("A");
        Assert.Equal(eSelectBusyState.NOT_BUSY, world.Models.GetHeroSelectPopupUIModel(eHeroSelectContext.Dungeon, "", [], 3).Models[0].BusyState);
    }

    /// <summary>The map's points of interest as the selection reads them: adventures with offered options.</summary>
    private sealed class MapPoints : PointsOfInterestSystemFake
    {
        public Dictionary<string, IPointOfInterestController> Points { get; } = [];

        /// <summary>Options as "Attribute:minimum,…"; an attribute the game lacks makes an option the configuration does not know.</summary>
        public void Add(string id, string options, string localizationKey = "")
        {
            var parsed = options.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((o, i) => (Id: "OPT_" + i, Parts: o.Split(':'))).ToList();
            Points[id] = new Adventure(localizationKey,
                parsed.Select(o => o.Id).ToList(),
                parsed.Where(o => Enum.TryParse<eHeroAttribute>(o.Parts[0], out _))
                    .ToDictionary(o => o.Id, o => (Enum.Parse<eHeroAttribute>(o.Parts[0]), int.Parse(o.Parts[1], System.Globalization.CultureInfo.InvariantCulture))));
        }

        public override IPointOfInterestController? Find(string poiId) => Points.GetValueOrDefault(poiId);

        /// <summary>The selection reads only an adventure's options, never the point's state.</summary>
        public abstract class Point : IPointOfInterestController
        {
            public IPointOfInterestModel Model => throw new NotSupportedException("the hero selection does not read a point's state");

            protected static NotSupportedException Unused() => new("the hero selection reads only an adventure's options");
        }

        public sealed class NotAnAdventure : Point;

        private sealed class Adventure(string localizationKey, IReadOnlyList<string> offered, Dictionary<string, (eHeroAttribute Attribute, int Minimum)> options)
            : Point, IPointOfInterestAdventureController, IPointOfInterestAdventureModel, IPointOfInterestAdventureStaticModel
        {
            public IPointOfInterestAdventureModel AdventureModel => this;

            public IPointOfInterestAdventureStaticModel AdventureStaticModel => this;

            public IReadOnlyList<string> Options => offered;

            public int GetMinAttributeForOption(string optionId) => options.TryGetValue(optionId, out var o) ? o.Minimum : 99999;

            public IPointOfInterestOptionStaticModel? FindOption(string? optionId) =>
                optionId != null && options.TryGetValue(optionId, out var o) ? new Option(optionId, o.Attribute) : null;

            public IPointOfInterestRewardsSubController Rewards => throw Unused();
            public bool IsOptionAvailable(string optionId, string? heroId) => throw Unused();
            public float GetTotalDurationForHero(string? heroId) => throw Unused();
            public void Start(string optionId, string? heroId) => throw Unused();
            public void Dismiss() => throw Unused();
            public void Complete() => throw Unused();
            public bool Claim() => throw Unused();
            public float TotalTime => throw Unused();
            public float RemainingTime => throw Unused();
            public string? SelectedOption => throw Unused();
            public bool IsAvailable => throw Unused();
            public ePointOfInterestState State => throw Unused();
            public int TimesClaimed => throw Unused();
            public string? RegionId => throw Unused();
            public string? SlotId => throw Unused();
            public IPointOfInterestStaticModel StaticModel => throw Unused();
            IReadOnlyList<IPointOfInterestOptionStaticModel> IPointOfInterestAdventureStaticModel.Options => throw Unused();
            public int MinOptions => throw Unused();
            public int MaxOptions => throw Unused();
            public int BaseDuration => throw Unused();
            public string Id => throw Unused();
            public ePointOfInterestType Type => throw Unused();
            public ePointOfInterestGameplay Gameplay => throw Unused();
            public bool IsEvent => throw Unused();
            public int MinCity => throw Unused();
            public int MaxCity => throw Unused();
            public string LocalizationKey => localizationKey;
            public string Banner => throw Unused();
            public string Pin => throw Unused();
            public string Icon => throw Unused();

            private sealed record Option(string Id, eHeroAttribute RequiredHeroAttribute) : IPointOfInterestOptionStaticModel
            {
                public string LocalizationKey => Id;
                public int BaseMinAttribute => 0;
                public int MinAttributePerLevel => 0;
                public IReadOnlyList<IPointOfInterestRewardStaticModel> Rewards => [];
            }
        }
    }
}
