using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>
/// An army of the test battle as the designer types it: troops separated by commas, each a unit id and an amount
/// ("SOLDIER 20, ARCHER 10, HERO_WARRIOR 1"). Entries without an id or with an amount below 1 place nothing.
/// </summary>
public sealed class BattleTestArmy
{
    public List<Troop> troops = [];

    public static BattleTestArmy Parse(string text)
    {
        var army = new BattleTestArmy();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var amount = parts.Length > 1 && int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed) ? typed : 1;
            army.troops.Add(new Troop { unitID = parts[0].ToUpperInvariant(), amount = amount });
        }
        return army;
    }

    /// <summary>
    /// The army's power with group separators: a hero's or villain's base power once, a regular unit's times its
    /// amount (an unknown unit counts 0); "???" without the unit catalogue.
    /// </summary>
    public string Power(IUnitsService? unitsService)
    {
        if (unitsService == null) return "???";
        long power = 0;
        foreach (var troop in troops)
        {
            if (string.IsNullOrEmpty(troop.unitID) || troop.amount < 1) continue;
            var unitPower = unitsService.TryFind(troop.unitID, out var unit) ? unit.BasePower : 0;
            power += unit is { UnitType: eUnitType.Hero or eUnitType.Villain } ? unitPower : (long)unitPower * troop.amount;
        }
        return power.ToString("N0", CultureInfo.InvariantCulture);
    }

    public sealed class Troop
    {
        public string unitID = "";
        public int amount;
    }
}
