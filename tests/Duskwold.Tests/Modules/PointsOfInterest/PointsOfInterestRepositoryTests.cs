/*
 * Checks how the repository turns configuration rows into typed static models: adventures with
 * their options and rewards, and dungeons. A local factory fills a small configuration with good
 * and odd rows, and the container builds the repository over it with a real jewels service. The
 * tests then read the models back through StaticModels and Find, and read the captured log for the
 * rows or texts that could not be understood.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Services;
using Duskwold.Modules.PointsOfInterest.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Modules.PointsOfInterest;

public class PointsOfInterestRepositoryTests
{
    private static PointsOfInterestRepository Repository(string minOptions = "1")
    {
        // The parameter minOptions hides the outer one on purpose of scope: being static, this
        // function captures nothing, and just ADV is given the caller's text.
        static PointOfInterestGameStaticModel Point(string id, ePointOfInterestGameplay gameplay, string minOptions) =>
            new() { id = id, type = ePointOfInterestType.Repeatable, gameplay = gameplay, min_city = 1, max_city = 3, duration = 90, min_options = minOptions, map_pin = "PIN" };

        // ADV's two options are split by one of a dungeon and one of a point that does not exist,
        // so the order test also shows that foreign rows are passed over. The reward columns of
        // OPT_1 are read by position: the third reward is Nonsense, gold, 3.
        var configuration = new DuskwoldGameStaticModel
        {
            pointsOfInterest = new()
            {
                ["ADV"] = Point("ADV", ePointOfInterestGameplay.Adventure, minOptions),
                ["DUNGEON_A"] = Point("DUNGEON_A", ePointOfInterestGameplay.Dungeon, "1"),
                ["ODD"] = Point("ODD", ePointOfInterestGameplay.Unknown, "1"),
            },
            pointOfInterestOptions = new()
            {
                ["OPT_1"] = new() { id = "OPT_1", point = "ADV", attribute = eHeroAttribute.Wits, min_attribute = 5, min_attribute_per_level = 2,
                    reward_type = ["Resources", "Card", "Nonsense"], reward_id = ["jewel", "jewel", "gold"], reward_amount = [10, 1, 3] },
                ["OPT_DUNGEON"] = new() { id = "OPT_DUNGEON", point = "DUNGEON_A" },
                ["OPT_NOWHERE"] = new() { id = "OPT_NOWHERE", point = "NOWHERE" },
                ["OPT_2"] = new() { id = "OPT_2", point = "ADV", attribute = eHeroAttribute.Charm },
            },
        };
        var container = new DiContainer();
        // The player's jewel is ruby, so a mapped reward id of jewel comes out as ruby and an
        // unmapped one stays jewel.
        var jewels = new JewelsService(new UserModel { jewel = "ruby" }, new Log());
        jewels.Initialize();
        container.BindInstance<IJewelsService>(jewels);
        return container.Instantiate<PointsOfInterestRepository>(configuration);
    }

    [Fact]
    public void Adventures_get_their_own_options_in_order_with_rewards_and_a_row_of_no_known_gameplay_is_left_out()
    {
        // Opened before the repository is built, so that errors logged while the rows are read are
        // caught.
        using var log = new LogCapture();
        var repository = Repository();

        Assert.Equal(["ADV", "DUNGEON_A"], repository.StaticModels.Select(s => s.Id));
        Assert.Contains(log.Errors, e => e == "unhandled gameplay type = Unknown");
        Assert.IsType<PointOfInterestDungeonStaticModel>(repository.Find("DUNGEON_A"));

        var adventure = Assert.IsType<PointOfInterestAdventureStaticModel>(repository.Find("ADV"));
        Assert.Equal((90, "PIN", 1, 3), (adventure.BaseDuration, adventure.Pin, adventure.MinCity, adventure.MaxCity));
        Assert.Equal(["OPT_1", "OPT_2"], adventure.Options.Select(o => o.Id));
        var option = adventure.Options[0];
        Assert.Same(option, adventure.FindOption("OPT_1"));
        // The option exists in the configuration but belongs to DUNGEON_A, so the adventure must
        // not find it.
        Assert.Null(adventure.FindOption("OPT_DUNGEON"));
        Assert.Equal((eHeroAttribute.Wits, 5, 2), (option.RequiredHeroAttribute, option.BaseMinAttribute, option.MinAttributePerLevel));
        // only a currency goes through the jewel mapping; a type that cannot be read falls back to Card
        Assert.Equal(
            new PointOfInterestRewardStaticModel[] { new(eRewardType.Resources, "ruby", 10), new(eRewardType.Card, "jewel", 1), new(eRewardType.Card, "gold", 3) },
            option.Rewards.Cast<PointOfInterestRewardStaticModel>());
        Assert.Contains("could not parse Nonsense as a eRewardType", log.Errors);
    }

    [Theory]
    [InlineData("3", 3, 3, 0)]
    [InlineData("2-4", 2, 4, 0)]
    [InlineData("none", 1, 1, 1)]
    public void The_number_of_offered_options_reads_a_range_text(string text, int min, int max, int errors)
    {
        // A single number sets both bounds, and 2-4 sets them apart. The unreadable text falls
        // back to 1 for both and logs its error once, not once for each bound.
        using var log = new LogCapture();
        var adventure = Assert.IsType<PointOfInterestAdventureStaticModel>(Repository(text).Find("ADV"));
        Assert.Equal((min, max), (adventure.MinOptions, adventure.MaxOptions));
        Assert.Equal(errors, log.Errors.Count(e => e == "could not parse " + text + " as integer!"));
    }
}
