using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Tests.Modules.Heroes;

namespace Duskwold.Tests.Modules.PointsOfInterest;

/// <summary>
/// What an adventure pays and how long it takes with the hero's adventure skills and the castle's kingdom bonuses, on
/// the points' world ("ADV": a Strength option of 50 gold and 3 wolf cards, no minimum to meet), read as the
/// adventure popup previews it.
/// </summary>
public sealed class AdventureRewardsTests
{
    /// <param name="skills">The warrior's adventure skills, "EFFECT target value" each, split by ";".</param>
    private static PointsOfInterestWorld World(string skills, params (eBonusType Type, float Value)[] castle)
    {
        var world = new PointsOfInterestWorld(configure: table =>
        {
            var i = 0;
            foreach (var skill in skills.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = skill.Split(' ');
                var id = "SKILL_" + i++;
                table.heroSkills![id] = HeroesWorld.Skill(id, "WARRIOR", Enum.Parse<eHeroSkillEffect>(parts[0]), parts[1], "adventure",
                    [float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)], [1]);
            }
            table.pointOfInterestOptions!["OPT_FREE"] = PointsOfInterestWorld.Option("OPT_FREE", "ADV", eHeroAttribute.Strength, 0, 0, ("Resources", "gold", 10));
        });
        foreach (var (type, value) in castle)
            world.Dungeons.Castle.Bonuses[type] = value;
        return world;
    }

    private static string Rewards(PointsOfInterestWorld world, string? optionId, string? heroId) =>
        string.Join(", ", world.Adventure().Rewards.GetRewardsForOptionAndHero(optionId, heroId).Select(r => $"{r.Type} {r.Id} x{r.Amount}"));

    /// <summary>
    /// Each resource's base amount times one plus the hero's bonus for it and for "any" plus the castle's, rounded
    /// down; a card is never multiplied; each extra currency of the hero, truncated, is added unmultiplied to the
    /// option's reward of that currency, or appended as a new one.
    /// </summary>
    [Theory]
    [InlineData("", 0f, "Resources gold x50, Card WOLF x3")]
    [InlineData("EXTRA_REWARD gold 0.1; EXTRA_REWARD any 0.05", 0.2f, "Resources gold x67, Card WOLF x3")]
    [InlineData("EXTRA_REWARD WOLF 1; EXTRA_REWARD any 1", 0.5f, "Resources gold x125, Card WOLF x3")]
    [InlineData("EXTRA_REWARD wood 1", 0f, "Resources gold x50, Card WOLF x3")]
    [InlineData("ADD_REWARD gold 12.9", 0f, "Resources gold x62, Card WOLF x3")]
    [InlineData("ADD_REWARD wood 12.9; ADD_REWARD wood 3", 0f, "Resources gold x50, Card WOLF x3, Resources wood x15")]
    [InlineData("EXTRA_REWARD gold 1; ADD_REWARD gold 5", 0f, "Resources gold x105, Card WOLF x3")]
    public void A_heroes_skills_and_the_castle_raise_an_options_resources_and_add_the_heroes_extras(string skills, float castle, string expected)
    {
        using var world = World(skills, (eBonusType.KINGDOM_POI_REWARD_BONUS, castle));
        world.Activated();
        Assert.Equal(expected, Rewards(world, "OPT_STRENGTH", "WARRIOR"));
    }

    /// <summary>
    /// Without a hero the preview still counts the castle's reward bonus and the expedition still shrinks with the
    /// castle's speed bonus; a hero's speed-up adds to the castle's. An option without a minimum needs no hero, any
    /// other does; an option the adventure does not know pays nothing.
    /// </summary>
    [Fact]
    public void Without_a_hero_the_castle_still_counts_and_only_an_option_without_a_minimum_may_be_taken()
    {
        using var world = World("EXTRA_REWARD any 1; ADD_REWARD gold 7; POI_SPEED_UP any 0.25",
            (eBonusType.KINGDOM_POI_REWARD_BONUS, 0.2f), (eBonusType.KINGDOM_POI_SPEED_BONUS, 0.25f));
        var adventure = world.Activated();

        Assert.Equal("Resources gold x60, Card WOLF x3", Rewards(world, "OPT_STRENGTH", null));
        Assert.Equal("Resources gold x60, Card WOLF x3", Rewards(world, "OPT_STRENGTH", "NOBODY"));
        Assert.Equal("Resources gold x117, Card WOLF x3", Rewards(world, "OPT_STRENGTH", "WARRIOR"));
        Assert.Equal("", Rewards(world, "OPT_NOWHERE", "WARRIOR"));
        Assert.Equal("", Rewards(world, null, "WARRIOR"));

        // 300 s at 1 / (1 + 0.25): 240 s; with the hero's 0.25 too, two thirds of it
        Assert.Equal(240f, adventure.GetTotalDurationForHero(null), 3);
        Assert.Equal(200f, adventure.GetTotalDurationForHero("WARRIOR"), 3);

        // asked of every configured option, offered or not
        var availability = world.Container.Resolve<IPointsOfInterestOptionAvailableService>();
        bool Available(string optionId, string? heroId) =>
            availability.IsOptionAvailable(adventure, adventure.AdventureModel.AdventureStaticModel.FindOption(optionId)!, heroId);
        Assert.True(Available("OPT_FREE", null));
        Assert.False(Available("OPT_STRENGTH", null));
        Assert.False(Available("OPT_STRENGTH", "NOBODY"));
        Assert.True(Available("OPT_STRENGTH", "WARRIOR"));
    }
}
