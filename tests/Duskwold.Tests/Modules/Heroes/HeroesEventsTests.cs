using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Services;
using Duskwold.Tests.Modules.LocalQuests;

namespace Duskwold.Tests.Modules.Heroes;

public sealed class HeroesEventsTests
{
    private sealed class Unheard : INewsEventsListener
    {
        public void OnElementBecomesNew(string id)
        {
        }

        public void OnElementBecomesSeen(string id)
        {
        }

        public void OnElementForgotten(string id)
        {
        }
    }

    /// <summary>The save written as a hero is unlocked already holds its badges: a game closed right after keeps the
    /// hero (and the roster's button) marked new.</summary>
    [Fact]
    public void An_unlocked_hero_is_marked_new_before_the_unlock_is_saved()
    {
        var news = new NewsService(new Unheard());
        news.Initialize();
        using var world = new HeroesWorld(null, c => c.BindInstance<INewsService>(news).AsSingle());
        var badgedAtEachSave = new List<bool>();
        world.Saves.Saving = () => badgedAtEachSave.Add(news.IsNew("WARRIOR") && news.IsNew(HeroesConstants.ANY_NEW_HERO_ID));

        world.Unlocked();

        Assert.True(world.Hero().Model.IsUnlocked);
        Assert.True(badgedAtEachSave[^1], "the last save was written before the hero was marked new");
    }

    /// <summary>A load counts the roster afresh: levels and tiers gained over the owned heroes, their number and each
    /// rarity's (0 for a rarity nobody has), with one quest refresh.</summary>
    [Fact]
    public void A_load_counts_the_levels_and_tiers_gained_over_the_owned_heroes()
    {
        var statistics = new GlobalStatistics();
        using var world = new HeroesWorld(table =>
        {
            HeroesWorld.AddHero(table, "CLERIC", "Common", 2);
            HeroesWorld.AddHero(table, "ROGUE", "Common", 3);
            HeroesWorld.AddHero(table, "MONK", "Common", 4);
        }, c => c.BindInstance<IUpdateQuestsUseCases>(statistics).AsSingle());

        world.System.Load(new HeroesSaveModel
        {
            heroes =
            [
                new HeroSaveModel { id = "WARRIOR", tier = 2, level = 5 }, new HeroSaveModel { id = "CLERIC", tier = 1, level = 1 },
                new HeroSaveModel { id = "ROGUE", tier = 3, level = 12 }, new HeroSaveModel { id = "MONK", tier = 0, level = 0 },
            ],
        }, 7);

        Assert.Equal((15, 3, 3), (statistics.Global["HERO_LEVEL_UP"], statistics.Global["HERO_RANK_UP"], statistics.Global["HERO_COUNT"]));
        Assert.Equal((3, 0, 0, 0), (statistics.Global["HERO_COMMON_COUNT"], statistics.Global["HERO_RARE_COUNT"],
            statistics.Global["HERO_EPIC_COUNT"], statistics.Global["HERO_LEGENDARY_COUNT"]));
        Assert.Equal(0, statistics.Global["CASTLE_ADVISORS_COUNT"]);
        Assert.Equal(1, statistics.Refreshes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_without_a_heroes_record_tells_no_load_and_an_empty_record_counts_the_roster_as_nothing(bool hasRecord)
    {
        var statistics = new GlobalStatistics();
        using var world = new HeroesWorld(null, c => c.BindInstance<IUpdateQuestsUseCases>(statistics).AsSingle());

        world.System.Load(hasRecord ? new HeroesSaveModel() : null, 7);

        var hero = world.Hero().Model;
        Assert.Equal((0, 0, 1f), (hero.Tier, hero.Level, hero.HealthPercentage));
        Assert.Equal(hasRecord ? 1 : 0, statistics.Refreshes);
        Assert.Equal(hasRecord ? [0] : [], statistics.Global.Where(s => s.Key == "HERO_COUNT").Select(s => s.Value));
    }

    private sealed class CharmRooms : IRoomAdvisorAttribute
    {
        public eHeroAttribute? AdvisorAttributeOf(string roomId) => roomId == "THRONE" ? eHeroAttribute.Charm : null;
    }

    /// <summary>A seat in a castle room writes that room's advisor, the advisor's value in the room's attribute for
    /// castle work and the advisors' count, and freeing the seat takes them back to 0; a job elsewhere writes none.</summary>
    [Theory]
    [InlineData(eHeroAssignment.CastleRoom, "THRONE", 1, 2)]
    [InlineData(eHeroAssignment.CastleRoom, "LIBRARY", 1, 0)]
    [InlineData(eHeroAssignment.Adventure, "THRONE", null, null)]
    public void A_seat_in_a_castle_room_is_counted_while_held(eHeroAssignment type, string place, int? seated, int? attribute)
    {
        var statistics = new GlobalStatistics();
        using var world = new HeroesWorld(null, c =>
        {
            c.BindInstance<IUpdateQuestsUseCases>(statistics).AsSingle();
            c.BindInstance<IRoomAdvisorAttribute>(new CharmRooms()).AsSingle();
        });
        world.Unlocked();
        int? Read(string key) => statistics.Global.TryGetValue(key, out var value) ? value : null;
        var keys = new[] { $"CASTLE_{place}_ADVISOR", $"CASTLE_{place}_ADVISOR_ATTRIBUTE", "CASTLE_ADVISORS_COUNT" };

        Assert.True(world.System.Assign("WARRIOR", type, place));
        Assert.Equal([seated, attribute, seated], keys.Select(Read));

        world.System.Free("WARRIOR");
        Assert.Equal(seated is null ? [null, null, null] : [0, 0, 0], keys.Select(Read));
    }

    /// <summary>An unlock counts the hero and its rarity, a level and a tier count as gained (each refreshing the
    /// quests, the unlock not); the unlock and a tier are saved at once, a level is left to the next save.</summary>
    [Fact]
    public async Task Unlocks_levels_and_tiers_are_counted_and_only_a_level_waits_for_the_next_save()
    {
        var statistics = new GlobalStatistics();
        using var world = new HeroesWorld(null, c => c.BindInstance<IUpdateQuestsUseCases>(statistics).AsSingle());
        var saves = world.Saves.Count;
        var warrior = world.Unlocked();
        Assert.Equal(["add HERO_COUNT 1", "add HERO_COMMON_COUNT 1"], statistics.Heard);
        Assert.Equal((saves + 1, 0), (world.Saves.Count, statistics.Refreshes));
        world.Currencies.Add("gold", 10_000);

        Assert.True(await warrior.TryLevelUp());
        Assert.Equal("add HERO_LEVEL_UP 1", statistics.Heard[^1]);
        Assert.Equal((saves + 1, 1), (world.Saves.Count, statistics.Refreshes));

        warrior.ForceSetLevel(10);
        warrior.SetFragments(20);
        Assert.True(await warrior.TryTierUp());
        Assert.Equal("add HERO_RANK_UP 1", statistics.Heard[^1]);
        Assert.Equal((saves + 2, 2), (world.Saves.Count, statistics.Refreshes));
    }
}
