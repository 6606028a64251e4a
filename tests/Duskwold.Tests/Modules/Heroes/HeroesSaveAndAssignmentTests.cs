/*
 * Checks that heroes keep their state and their seats when the heroes system is saved and loaded,
 * and that assignments stay consistent on the hero's side and the place's side. The usual path is
 * to build a HeroesWorld, change a hero through its controller or the system, take Save(), pass it
 * through JSON with RoundTrip and Load it into a second world. Other tests load a hand-written
 * save with a version number, which decides whether fragments are rescaled. The last test covers
 * how Save() reuses its earlier record and entries, comparing both object identity and JSON text.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;
using Newtonsoft.Json;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.Heroes;

public sealed class HeroesSaveAndAssignmentTests
{
    /// <summary>
    /// Goes through JSON text so that the result shares no object with the save it came from, and
    /// holds just what serialisation carries. Without it a test could pass on shared references
    /// that a real load would not have.
    /// </summary>
    private static HeroesSaveModel RoundTrip(HeroesSaveModel save) =>
        JsonConvert.DeserializeObject<HeroesSaveModel>(JsonConvert.SerializeObject(save))!;

    [Fact]
    public void A_hero_survives_a_save_and_load_with_its_skills_and_seat()
    {
        // Both worlds are configured with this same delegate, so the skill id in the save finds a
        // matching row in the world that loads it.
        var skills = (Action<Duskwold.Server.Model.DuskwoldGameStaticModel>)(table => table.heroSkills!["MIGHT"] =
            HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [1, 2], [1, 2]));
        HeroesSaveModel saved;
        using (var world = new HeroesWorld(skills))
        {
            var hero = world.Unlocked();
            // Tier 1 of the Common rarity allows levels up to 10, so 7 survives the load without
            // being clamped.
            hero.ForceSetLevel(7);
            hero.SetFragments(4);
            hero.SetHealth(0.25f);
            world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
            // The save is taken inside the block, before the first world is disposed, so the
            // second world starts with nothing but the record.
            saved = RoundTrip(world.System.Save());
        }
        using var next = new HeroesWorld(skills);
        next.System.Load(saved, 9);
        var loaded = next.Hero();
        // The health can be compared without a tolerance because 0.25 has an exact binary form
        // that survives the trip through JSON.
        Assert.Equal((1, 7, 4, 0.25f), (loaded.Model.Tier, loaded.Model.Level, loaded.Model.Fragments, loaded.Model.HealthPercentage));
        // Nothing above trains MIGHT. The unlock brings the hero to tier 1, which meets the
        // skill's first required rank of 1, and level 1 is what must come back.
        Assert.Equal(1, loaded.Skills.GetSkill("MIGHT")!.Model.Level);
        Assert.True(next.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "THRONE_ROOM", out var seated));
        // The place lookup must return the very controller that Find returns, not an equal second
        // one.
        Assert.Same(loaded, seated);
    }

    [Theory]
    [InlineData(9, 99, 1.7f, 3, 30, 1f)]
    [InlineData(2, 15, -0.2f, 2, 15, 0f)]
    [InlineData(-1, -4, float.NaN, 0, 0, 1f)]
    public void Saved_values_beyond_the_configuration_are_clamped(int tier, int level, float health, int expectedTier, int expectedLevel,
        float expectedHealth)
    {
        // The default world has three Common tiers with top levels 10, 20 and 30. Tier 9 therefore
        // becomes 3 and level 99 becomes 30, while tier 2 at level 15 lies within range and stays.
        // Negative tier and level become 0. Health is held between 0 and 1, and NaN counts as full
        // health.
        using var world = new HeroesWorld();
        // GONE has no row in the hero table. Version 9 is past the fragment rescale, which applies
        // to version 6 but not to 7.
        world.System.Load(new HeroesSaveModel
        {
            heroes = [new HeroSaveModel { id = "WARRIOR", tier = tier, level = level, healthPercentage = health }, new HeroSaveModel { id = "GONE" }],
        }, 9);
        var hero = world.Hero();
        Assert.Equal((expectedTier, expectedLevel, expectedHealth), (hero.Model.Tier, hero.Model.Level, hero.Model.HealthPercentage));
        // The unknown hero is dropped on load and not carried along, so the next save holds the
        // warrior alone.
        Assert.Single(world.System.Save().heroes);
    }

    [Theory]
    [InlineData(eHeroAssignment.Dungeons, "DUNGEON_1")]
    [InlineData(eHeroAssignment.Adventure, "POI_FOREST")]
    public void A_saved_job_outside_the_castle_is_found_in_its_place_after_load_and_freed_from_it(eHeroAssignment type, string place)
    {
        HeroesSaveModel saved;
        using (var world = new HeroesWorld())
        {
            world.Unlocked();
            // The result is asserted here so that a refused assignment fails at once and is not
            // mistaken for a seat lost in the load.
            Assert.True(world.System.Assign("WARRIOR", type, place));
            saved = RoundTrip(world.System.Save());
        }
        using var next = new HeroesWorld();
        next.System.Load(saved, 9);
        // The lookup by place has to be rebuilt from the hero's saved assignment, because the
        // second world never had Assign called on it.
        Assert.True(next.System.TryFindHeroAssignedTo(type, place, out var hero));
        Assert.Same(next.Hero(), hero);
        // Free takes only the hero id, so the system must find the place from the hero's own
        // assignment and clear that entry too.
        next.System.Free("WARRIOR");
        Assert.False(next.System.TryFindHeroAssignedTo(type, place, out _));
    }

    [Fact]
    public void A_hero_saved_resting_in_a_room_loads_without_its_seat()
    {
        using var world = new HeroesWorld();
        // The record contradicts itself on purpose: 30 of 600 resting time is still left, yet it
        // names the TAVERN as the hero's seat. Resting wins, and the assignment is refused during
        // the load with the same reason that a live refusal logs.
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
    public void A_resting_hero_is_refused_a_room_and_the_room_finds_nobody()
    {
        using var world = new HeroesWorld();
        var hero = world.Unlocked();
        hero.SetHealth(0.2f);
        hero.StartResting();

        // A refusal must leave no trace on either side, so the hero's own assignment and the room
        // lookup are checked separately below.
        Assert.False(world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "R1"));

        Assert.False(hero.Assignment.HasAssignment);
        Assert.False(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "R1", out _));
        // The message is matched letter for letter, including the hero id, so a change to the
        // logged text has to be made here as well.
        Assert.Contains(world.Lines, line => line.Contains("#HEROES# Not possible to assing hero WARRIOR because is resting"));
    }

    [Fact]
    public void Moving_a_seated_hero_to_another_room_empties_the_first()
    {
        using var world = new HeroesWorld();
        world.Unlocked();
        Assert.True(world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "R1"));
        // No Free comes between the two calls: Assign itself must release R1 before or while it
        // takes R2, or two rooms would find the same hero.
        Assert.True(world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "R2"));
        Assert.False(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "R1", out _));
        Assert.True(world.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "R2", out _));
        // None is no way to unseat a hero. The call returns false and logs, and emptying a room is
        // left to Free.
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
            // The world adds WARRIOR before this delegate runs, so it stays first in the table,
            // and its order moves from 1 to 3 to put it last in the list. The two sequences then
            // differ, which lets the test tell sorting by order from table order.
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
        // These are the old requirements; the current Common ones are 10, 20 and 50. A tier 1 hero
        // is heading for the second entry, so version 6 turns 30 fragments into 30 * 20 / 30 = 20,
        // keeping the same share of the way. Version 7 leaves the 30 alone and records no gems.
        using var world = new HeroesWorld(table => table.heroFragmentCompensations["Common"] = new() { id = "Common", fragments = [10, 30, 60] });
        world.Hero().State.Tier = 1;
        world.System.Load(new HeroesSaveModel { heroes = [new HeroSaveModel { id = "WARRIOR", tier = 1, level = 1, fragments = 30 }] }, version);
        Assert.Equal(expectedFragments, world.Hero().Model.Fragments);
        // A missing gems entry reads as 0 here, so the version 7 case passes whether the resource
        // is absent or recorded as zero.
        Assert.Equal(expectedGems, (float)world.System.GetAndClearCompensatedResources().GetValueOrDefault("gems"));
    }

    /// <summary>An old save's hero that cannot be rescaled keeps its fragments (a missing row or tier entry is logged),
    /// so does one holding none, at its last tier or not owned; the gem gift is recorded all the same.</summary>
    [Theory]
    [InlineData(null, 1, 30, "#HEROES# could not find compensation for hero rarity = Common")]
    [InlineData(new[] { 10 }, 1, 30, "#HEROES# Compensation fragments out of bounds!")]
    [InlineData(new[] { 10, 30, 60 }, 1, 0, null)]
    [InlineData(new[] { 10, 30, 60, 90 }, 3, 30, null)]
    [InlineData(new[] { 10, 30, 60 }, 0, 30, null)]
    public void An_old_save_s_hero_that_cannot_be_rescaled_keeps_its_fragments_and_the_gems_are_still_recorded(int[]? oldRequirements, int tier,
        int fragments, string? logged)
    {
        using var world = new HeroesWorld(table =>
        {
            // With null no row is written at all, which is the missing row case. The single entry
            // [10] gives a row that ends before the index a tier 1 hero needs.
            if (oldRequirements != null)
                table.heroFragmentCompensations["Common"] = new() { id = "Common", fragments = [.. oldRequirements] };
        });
        // The level is the top one for the tier (10 at tier 1, 30 at tier 3, 0 when locked), so
        // the level clamp plays no part. At tier 3 the old table has a fourth entry but the
        // current one has only three, so there is no new requirement to scale to.
        world.System.Load(new HeroesSaveModel { heroes = [new HeroSaveModel { id = "WARRIOR", tier = tier, level = tier * 10, fragments = fragments }] }, 6);
        Assert.Equal(fragments, world.Hero().Model.Fragments);
        Assert.Equal(10.0, world.System.GetAndClearCompensatedResources().GetValueOrDefault("gems"));
        // An expected message must equal a whole logged line, not just part of one. In the cases
        // without a message, no line may mention compensation in any casing, since those heroes
        // are skipped as normal and not as an error.
        if (logged != null)
            Assert.Contains(logged, world.Lines);
        else
            Assert.DoesNotContain(world.Lines, line => line.Contains("compensation", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Each save holds every hero as it stands, through every way a hero changes, and hands in the last record
    /// while none changed; a hero that stood still keeps its entry, and a record handed in is never changed
    /// afterwards. The warrior (unlocked, half health) and a locked rogue are saved first.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("tick-healthy", false)]
    [InlineData("tick", true)]
    [InlineData("level", true)]
    [InlineData("tier", true)]
    [InlineData("fragments", true)]
    [InlineData("set-fragments-same", false)]
    [InlineData("health", true)]
    [InlineData("rest", true)]
    [InlineData("rest-finish", true)]
    [InlineData("assign", true)]
    [InlineData("assign-free", true)]
    [InlineData("skill-load", true)]
    [InlineData("load-same", false)]
    [InlineData("rogue-fragments", true)]
    public void Each_save_holds_the_heroes_as_they_stand_and_the_last_record_while_none_changed(string step, bool changes)
    {
        var skills = (Action<Duskwold.Server.Model.DuskwoldGameStaticModel>)(table =>
        {
            table.heroSkills!["MIGHT"] = HeroesWorld.Skill("MIGHT", "WARRIOR", eHeroSkillEffect.POWERUP, "Strength", "any", [1, 2], [1, 2]);
            HeroesWorld.AddHero(table, "ROGUE", "Common", 2);
        });
        using var world = new HeroesWorld(skills);
        var hero = world.Unlocked();
        hero.SetHealth(0.5f);
        HeroesSaveModel first = null!;
        var firstText = "";
        // Keeps the record together with its text at this moment. The text is what later shows
        // whether the handed-in object was altered, which comparing the object with itself could
        // not reveal.
        void Baseline() => firstText = JsonConvert.SerializeObject(first = world.System.Save());
        Baseline();
        Assert.Same(first, world.System.Save());

        // The empty step matches no case and leaves the world untouched. Steps that need a
        // different starting point call Baseline again, so only the action after it is measured.
        switch (step)
        {
            // At full health there is nothing to recover, so the tick must not count as a change.
            // The baseline is retaken because setting the health is itself one.
            case "tick-healthy": hero.SetHealth(1f); Baseline(); world.System.Tick(5f); break;
            case "tick": world.System.Tick(5f); break;
            case "level": hero.ForceSetLevel(3); break;
            case "tier": hero.ForceSetTier(2); break;
            case "fragments": hero.AddFragments(2); break;
            // Writing the value already held must not mark the hero as changed.
            case "set-fragments-same": hero.SetFragments(hero.Model.Fragments); break;
            case "health": hero.SetHealth(0.25f); break;
            case "rest": hero.StartResting(); break;
            // The second baseline is taken while the hero rests, so the comparison covers the
            // finish alone and not the start.
            case "rest-finish": hero.StartResting(); Baseline(); hero.FinishResting(true); break;
            case "assign": world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM"); break;
            case "assign-free": world.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM"); Baseline(); world.System.Free("WARRIOR"); break;
            // Only the skill level differs in the loaded copy, so a change inside the skills must
            // be noticed even when tier, level, fragments and health are equal.
            case "skill-load": world.System.Load(RoundTrip(Changed(first, "WARRIOR", h => h.skills.Single(skill => skill.id == "MIGHT").level = 2)), 9); break;
            // The loaded objects are new but their content is equal, so the earlier record must
            // still be handed in: content decides, not identity.
            case "load-same": world.System.Load(RoundTrip(first), 9); break;
            // One fragment is below the 10 needed to unlock, so the rogue stays locked, and a
            // locked hero's change must reach the save too.
            case "rogue-fragments": world.Hero("ROGUE").AddFragments(1); break;
        }

        var later = KeptRecords.AssertNextSave(first, firstText, world.System.Save, record => JsonConvert.SerializeObject(record), changes);
        Assert.Equal(JsonConvert.SerializeObject(later), JsonConvert.SerializeObject(RoundTrip(later)));
        // a hero that stood still hands in the entry it had
        foreach (var entry in later.heroes)
        {
            var before = first.heroes.Single(h => h.id == entry.id);
            // Checks both directions: equal text requires the same object, and different text
            // requires a new one. After "level", for example, the warrior's entry is new while the
            // rogue's is the one from the first save.
            Assert.Equal(JsonConvert.SerializeObject(before) == JsonConvert.SerializeObject(entry), ReferenceEquals(before, entry));
        }
    }

    /// <summary>
    /// Edits a copy, so the record passed in keeps its content for the later comparison. Single
    /// throws if the id is missing or appears twice.
    /// </summary>
    private static HeroesSaveModel Changed(HeroesSaveModel save, string id, Action<HeroSaveModel> change)
    {
        var copy = RoundTrip(save);
        change(copy.heroes.Single(h => h.id == id));
        return copy;
    }
}
