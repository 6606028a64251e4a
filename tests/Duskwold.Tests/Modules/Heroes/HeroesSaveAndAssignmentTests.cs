using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.Heroes;

public sealed class HeroesSaveAndAssignmentTests
{
    private static HeroesSaveModel RoundTrip(HeroesSaveModel save) =>
        JsonConvert.DeserializeObject<HeroesSaveModel>(JsonConvert.SerializeObject(save))!;

    [Fact]
    public void A_hero_survives_a_save_and_load_with_its_skills_and_seat()
    {
        var skills = (Action<Duskwold.Server.Model.DuskwoldGameStaticModel>)(table => table.heroSkills!["MIGHT"] =
            HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [1, 2], [1, 2]));
        HeroesSaveModel saved;
        using (var world = new HeroesWorld(skills))
        {
            var hero = world.Unlocked();
            hero.ForceSetLevel(7);
            hero.SetFragments(4);
            hero.SetHealth(0.25f);
            world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
            saved = RoundTrip(world.System.Save());
        }
        using var next = new HeroesWorld(skills);
        next.System.Load(saved, 9);
        var loaded = next.Hero();
        Assert.Equal((1, 7, 4, 0.25f), (loaded.Model.Tier, loaded.Model.Level, loaded.Model.Fragments, loaded.Model.HealthPercentage));
        Assert.Equal(1, loaded.Skills.GetSkill("MIGHT")!.Model.Level);
        Assert.True(next.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "THRONE_ROOM", out var seated));
        Assert.Same(loaded, seated);
    }

    [Theory]
    [InlineData(9, 99, 1.7f, 3, 30, 1f)]
    [InlineData(2, 15, -0.2f, 2, 15, 0f)]
    [InlineData(-1, -4, float.NaN, 0, 0, 1f)]
    public void Saved_values_beyond_the_configuration_are_clamped(int tier, int level, float health, int expectedTier, int expectedLevel,
        float expectedHealth)
    {
        using var world = new HeroesWorld();
        world.System.Load(new HeroesSaveModel
        {
            heroes = [new HeroSaveModel { id = "WARRIOR", tier = tier, level = level, healthPercentage = health }, new HeroSaveModel { id = "GONE" }],
        }, 9);
        var hero = world.Hero();
        Assert.Equal((expectedTier, expectedLevel, expectedHealth), (hero.Model.Tier, hero.Model.Level, hero.Model.HealthPercentage));
        Assert.Single(world.System.Save().heroes);
    }

    [Fact]
    public void A_hero_saved_resting_in_a_room_loads_without_its_seat()
    {
        using var world = new HeroesWorld();
        world.System.Load(new HeroesSaveModel
        {
            heroes = [new HeroSaveModel { id = "WARRIOR", tier = 1, level = 1, remainingRestingTime = 30, totalRestingTime = 600,
                assignmentType = (int)eHeroAssignment.CastleRoom, assignmentId = "TAVERN" }],
        }, 9);
        Assert.False(world.Hero().Assignment.HasAssignment);
        Assert.False(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "TAVERN", out _));
        Assert.Contains(world.Lines, line => line.Contains("because is resting"));
    }

    [Fact]
    public void Moving_a_seated_hero_to_another_room_empties_the_first()
    {
        using var world = new HeroesWorld();
        world.Unlocked();
        Assert.True(world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "R1"));
        Assert.True(world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "R2"));
        Assert.False(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "R1", out _));
        Assert.True(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "R2", out _));
        Assert.False(world.System.Assign("WARRIOR", eHeroAssignment.None, "R3"));
        Assert.Contains(world.Lines, line => line.Contains("Not possible to assing a None type"));
        world.System.Free("WARRIOR");
        Assert.False(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "R2", out _));
    }

    [Fact]
    public void Heroes_are_listed_by_order_and_saved_in_configuration_order()
    {
        using var world = new HeroesWorld(table =>
        {
            table.heroes!["WARRIOR"].order = 3;
            HeroesWorld.AddHero(table, "CLERIC", "Common", 1);
            HeroesWorld.AddHero(table, "ROGUE", "Common", 2);
        });
        Assert.Equal(["CLERIC", "ROGUE", "WARRIOR"], world.System.Heroes.Select(h => h.Id));
        Assert.Equal(["WARRIOR", "CLERIC", "ROGUE"], world.System.Save().heroes.Select(h => h.id));
    }

    [Theory]
    [InlineData(6, 20, 10f)]
    [InlineData(7, 30, 0f)]
    public void Old_saves_rescale_fragments_to_the_new_requirement_and_record_gems(int version, int expectedFragments, float expectedGems)
    {
        using var world = new HeroesWorld(table => table.heroFragmentCompensations["Common"] = new() { id = "Common", fragments = [10, 30, 60] });
        world.Hero().State.Tier = 1;
        world.System.Load(new HeroesSaveModel { heroes = [new HeroSaveModel { id = "WARRIOR", tier = 1, level = 1, fragments = 30 }] }, version);
        Assert.Equal(expectedFragments, world.Hero().Model.Fragments);
        Assert.Equal(expectedGems, (float)world.System.GetAndClearCompensatedResources().GetValueOrDefault("gems"));
    }
}
