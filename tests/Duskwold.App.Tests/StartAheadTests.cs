using Duskwold.Content.Buildings;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.Sprites;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ClimateEffects.Views;
using Duskwold.Server.Model;

namespace Duskwold.App.Tests;

public sealed class StartAheadTests
{
    /// <summary>The read ahead must meet the converters the login's read meets (dates as Unix seconds among them), or it
    /// fails and leaves the login's read as cold as before.</summary>
    [Fact]
    public void The_built_in_game_data_reads_ahead_with_the_games_own_settings()
    {
        var data = StartAhead.ReadGameDataAhead();

        Assert.NotNull(data);
        Assert.NotEmpty(data.Resources);
        Assert.NotEmpty(data.GachaSpins);
        Assert.NotNull(data.GetConfiguration());
    }

    /// <summary>The songs made ahead must be the ones the first city plays, those of its row's biome: a row matched by
    /// anything but its scene finds none, and the city's song is then made on the main thread as it starts.</summary>
    [Fact]
    public void The_songs_made_ahead_are_of_the_first_citys_biome()
    {
        Assert.Equal((int)eBiomeType.Grasslands, StartAhead.FirstCityBiome(StartAhead.ReadGameDataAhead()));
    }

    /// <summary>A city whose ground and looks are all painted (the first city's, painted while the game starts) is
    /// prepared at once, so its load builds it in the frame the load begins instead of waiting a frame for the pool.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public async Task A_city_painted_already_is_prepared_at_once(int city)
    {
        var definition = new CitySceneDefinition(FirstCities.All[city]);
        await definition.PrepareAhead();

        Assert.True(GroundPainter.IsPainted(definition.Layout));
        Assert.True(WorldSprites.ArePainted(CitySceneDefinition.WorldLooks(definition.Layout)));
        Assert.True(definition.PrepareAhead().IsCompleted);
    }

    /// <summary>The looks painted ahead must be names the building painter knows (a name it does not know would paint
    /// the fallback picture ahead and leave the real look to the main thread), one per detail of each kind in the city.</summary>
    [Fact]
    public void The_first_tier_looks_painted_ahead_are_the_first_citys_building_pictures()
    {
        var city = FirstCities.All[0];
        var looks = CitySceneDefinition.FirstTierLooks(city).ToList();

        var kinds = city.Plots.Select(p => CitySceneDefinition.BuildingTypeOf(p.BuildingId)).Distinct().ToList();
        Assert.Equal(kinds.Count * (BuildingSprites.MaxDetail + 1), looks.Count);
        Assert.Contains(BuildingSprites.NameOf("HOUSE", 1, 0, underJob: false), looks);
        Assert.All(looks, name => Assert.NotNull(BuildingSprites.Create(name)));
    }

    /// <summary>The currency icons painted ahead must be the ones the first city's header shows (its starting resources
    /// and the gems), and a catalogue must then find them painted rather than paint them again.</summary>
    [Fact]
    public async Task The_currency_icons_painted_ahead_are_the_first_citys_and_every_catalogue_finds_them_painted()
    {
        var names = StartAhead.FirstCityCurrencyIcons(StartAhead.ReadGameDataAhead()).ToList();
        await CurrencyIcons.PaintIconsAhead(names);
        var (one, other) = (new SpriteCatalogue(), new SpriteCatalogue());
        GameSprites.Register(one);
        GameSprites.Register(other);

        Assert.Equal(["icon_currency_gold", "icon_currency_wood", "icon_currency_food", "icon_currency_gems"], names);
        Assert.All(names, name => Assert.Same(one.Get(name)!.Texture, other.Get(name)!.Texture));
    }

    /// <summary>The city's own looks painted ahead must be every world sprite its build shows but the ground and the
    /// buildings: one it leaves out is painted on the main thread as the city is built.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_city_looks_painted_ahead_are_every_sprite_its_build_shows_but_the_ground(int city)
    {
        using var engine = new EngineLoop();
        var scene = engine.Scenes.PersistentScene;
        new CitySceneDefinition(FirstCities.All[city]).Build(scene);
        var shown = scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite!.Name)
            .Concat(root.GetComponentsInChildren<ClimateEffectParticle>(includeInactive: true).Select(p => p.Sprite!.Name)))
            .Where(name => !name.StartsWith("world_ground_", StringComparison.Ordinal)).ToHashSet();

        Assert.Subset(CitySceneDefinition.WorldLooks(FirstCities.All[city]).ToHashSet(), shown);
    }

    /// <summary>The request built ahead must go through with the game's own serializer settings and signer (a parameter
    /// they refuse fails the work ahead, which then leaves the login's first call as cold as before).</summary>
    [Fact]
    public void A_request_builds_and_signs_ahead()
    {
        Assert.Matches("^[0-9a-f]{32}$", StartAhead.BuildRequestAhead());
    }

    /// <summary>A reply's row; each reader names its own closed type, so each meets the serializer fresh.</summary>
    public sealed class ReadRow<TReader>
    {
        public Dictionary<string, int> merged = new();
        public MergedTable? Table { set => value!.MergeInto(merged); }
        public int level;
        public string name = "";
        public long since;
        public double share;
        public bool premium;
        public List<string> tags = [];
        public int Count { get; set; }
        public string Kind { get; set; } = "";
    }

    public sealed class FirstRead;

    public sealed class ReadAhead;

    public sealed class Primer;

    /// <summary>A table that is merged into its row's by a setter, as the player's data merges its tables: given
    /// nothing (a new row's), the merge fails.</summary>
    public sealed class MergedTable
    {
        public Dictionary<string, int> rows = new();

        public void MergeInto(Dictionary<string, int> into)
        {
            foreach (var (key, value) in rows)
                into[key] = value;
        }
    }

    /// <summary>The serializer's makings of a type's members, set up ahead, leave its first real read a small part of
    /// what a first read costs without them (the getters and setters it compiles), and a setter that fails on new
    /// objects (a merge with nothing to merge) neither stops the set-up nor leaves it.</summary>
    [Fact]
    public void A_type_whose_members_are_set_up_ahead_reads_its_first_reply_at_a_fraction_of_the_cost()
    {
        const string reply = "{\"Table\":{\"rows\":{\"a\":1}},\"level\":3,\"name\":\"n\",\"since\":5,\"share\":0.5,\"premium\":true,\"tags\":[\"t\"],\"Count\":2,\"Kind\":\"k\"}";
        var json = new JsonSystem(new JsonTypeBinder());
        // What every first read pays once per process is paid here, by a third row type.
        json.PopulateObject(reply, new ReadRow<Primer>());

        var before = GC.GetAllocatedBytesForCurrentThread();
        var first = new ReadRow<FirstRead>();
        json.PopulateObject(reply, first);
        var withoutSetUp = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(10, StartAhead.SetUpMembers([typeof(ReadRow<ReadAhead>)]));
        before = GC.GetAllocatedBytesForCurrentThread();
        var ahead = new ReadRow<ReadAhead>();
        json.PopulateObject(reply, ahead);
        var setUpAhead = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1, 3, "n", 2, "k"), (ahead.merged["a"], ahead.level, ahead.name, ahead.Count, ahead.Kind));
        Assert.True(setUpAhead * 4 < withoutSetUp, $"the read set up ahead allocated {setUpAhead} bytes, the first read {withoutSetUp}");
    }

    /// <summary>The set-up ahead must reach the rows of the player's data through its tables, not stop at the reply's
    /// own type: the rows' set-up is most of the reply's first read.</summary>
    [Fact]
    public void The_reply_types_set_up_ahead_reach_the_rows_of_the_players_data()
    {
        var types = StartAhead.ResolveContracts(StartAhead.ReplyTypes);

        Assert.Contains(typeof(DuskwoldGameDynamicModel), types);
        Assert.Contains(typeof(PlayerDynamicModel), types);
        Assert.Contains(typeof(DuskwoldUserModel), types);
    }
}
