namespace Duskwold.Modules.Attack.Domain;

/// <summary>What the castle adds to a raid.</summary>
public interface IAttackExternalBonusesService
{
    /// <summary>1 plus the tap-damage bonus.</summary>
    float GetAttackDamageMultiplier();

    /// <summary>The loot bonus as a fraction (the raid adds 1).</summary>
    float GetLootBonus();

    /// <summary>Resources given at the start of every raid, one pair per castle provider above 0.</summary>
    IEnumerable<KeyValuePair<string, double>> GetExtraResources();
}
