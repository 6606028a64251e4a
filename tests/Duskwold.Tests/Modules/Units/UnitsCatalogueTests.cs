/*
 * Checks unit data at two independent points. The first test puts one raw row into the unit table
 * of a HeroesWorld and follows it through IUnitsService to the values the found unit reports; the
 * second builds a UnitsSounds object by hand and asks it for clips.
 */
using Duskwold.Modules.Units.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Modules.Heroes;

namespace Duskwold.Tests.Modules.Units;

public sealed class UnitsCatalogueTests
{
    [Theory]
    [InlineData(0, long.MaxValue)]
    [InlineData(-3, long.MaxValue)]
    [InlineData(12, 12L)]
    public void A_unit_reads_its_cost_pairs_with_jewels_resolved_and_a_stack_below_one_is_unlimited(int maxGroup, long expected)
    {
        using var world = new HeroesWorld(table => table.units = new()
        {
            ["KNIGHT_2"] = new UnitGameStaticModel
            {
                id = "KNIGHT_2", unit = "KNIGHT", tier = 2, power = 30, max_group_size = maxGroup, recruit_time = 8, recruit_slots = 2,
                resources = ["gold", "jewel", "iron"], resources_amount = [50, 2],
            },
        });
        var units = world.Container.Resolve<IUnitsService>();
        Assert.True(units.TryFind("KNIGHT_2", out var knight));
        Assert.Equal(("KNIGHT", 2, 30, 8, 2), (knight.BaseUnit, knight.Rank, knight.BasePower, knight.RecruitTime, knight.RecruitSlots));
        // Names and amounts are paired by position: gold with 50, then jewel with 2, which comes
        // out as ruby. The third name, iron, has no amount and is left out.
        Assert.Equal([new("gold", 50), new KeyValuePair<string, double>("ruby", 2)], knight.BaseResources);
        Assert.Equal(expected, knight.MaxGroupSize);
        Assert.False(units.TryFind("DRAGON", out _));
        Assert.Contains(world.Lines, line => line.Contains("could not find any static model with id = DRAGON"));
    }

    [Fact]
    public void A_new_sound_entry_holds_every_event_without_a_clip_and_a_look_without_an_entry_has_none()
    {
        var sounds = new UnitsSounds { soundsByUnit = [new UnitsSounds.UnitSoundsSettings { unitID = "KNIGHT" }] };
        // Creating the settings entry alone fills clipsByEvent, with one entry for each enum value
        // in the order Enum.GetValues gives.
        Assert.Equal(Enum.GetValues<EUnitAudioEvent>(), sounds.soundsByUnit[0].clipsByEvent.Select(e => e.audioEvent));
        // GetClip returns null for an entry whose clip is unset, just as it does below for an id
        // without an entry, instead of throwing.
        Assert.All(Enum.GetValues<EUnitAudioEvent>(), e => Assert.Null(sounds.GetClip("KNIGHT", e)));
        Assert.Null(sounds.GetClip("knight", EUnitAudioEvent.Attack));
    }
}
