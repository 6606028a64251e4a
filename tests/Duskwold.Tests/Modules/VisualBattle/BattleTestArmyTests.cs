/*
 * Checks how typed army text becomes troops and how their total power is shown. Parsed armies are
 * priced against a small in-memory catalogue of two units, so the expected numbers don't depend on
 * shipped unit data.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Units.Domain;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class BattleTestArmyTests
{
    [Fact]
    public void A_typed_army_reads_its_troops_in_order_with_their_amounts()
    {
        // Covers stray spaces, lower case, an empty entry between commas, which is dropped, and an
        // unreadable amount, which becomes 1, while a typed 0 stays 0.
        var army = BattleTestArmy.Parse(" soldier 20, ARCHER 10 ,HERO_WARRIOR 1,, WOLF x, KNIGHT 0");

        Assert.Equal([("SOLDIER", 20), ("ARCHER", 10), ("HERO_WARRIOR", 1), ("WOLF", 1), ("KNIGHT", 0)], army.troops.Select(t => (t.unitID, t.amount)));
    }

    /// <summary>
    /// With FOOT at power 5 and the hero CAPTAIN at 40, the second case is 246 × 5 + 40 = 1,270:
    /// three captains count once, and the unknown NOBODY adds nothing.
    /// </summary>
    [Theory]
    [InlineData("FOOT 10, CAPTAIN 1", "90")]
    [InlineData("FOOT 246, CAPTAIN 3, NOBODY 5, FOOT 0", "1,270")]
    [InlineData("", "0")]
    public void The_power_counts_regular_units_by_amount_and_heroes_once(string typed, string power) =>
        Assert.Equal(power, BattleTestArmy.Parse(typed).Power(new Catalogue()));

    [Fact]
    public void Without_the_unit_catalogue_the_power_is_unknown() => Assert.Equal("???", BattleTestArmy.Parse("FOOT 1").Power(null));

    private sealed class Catalogue : IUnitsService
    {
        public IEnumerable<IUnitStaticModel> Units => [];

        public void Initialize()
        {
        }

        public IUnitStaticModel? Find(string id) => TryFind(id, out var unit) ? unit : null;

        public bool TryFind(string id, [NotNullWhen(true)] out IUnitStaticModel? unit)
        {
            unit = id switch
            {
                "FOOT" => Unit("FOOT", eUnitType.Regular, 5),
                "CAPTAIN" => Unit("CAPTAIN", eUnitType.Hero, 40),
                _ => null,
            };
            return unit != null;
        }

        private static UnitStaticModel Unit(string id, eUnitType type, int power) => new(id, id, 1, type, power, [], [], [], [], [], [], 0, id, "", 0, 1, 1);
    }
}
