/*
 * Groups the text ids and tuning numbers of the battle simulation. Each bonus or malus factor is
 * paired with a cap, and the pairs are plain floats that hold no formula.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Army ids, battle factors, modifier ids, a unit tag and the formation key prefix.</summary>
public static class BattleSimulationConstants
{
    public const string ALLIED_ARMY_ID = "Allied";
    public const string ENEMY_ARMY_ID = "Enemy";
    public const float I_ADD_FACTOR = 0.05f;
    /// <summary>
    /// Equals 70 times I_ADD_FACTOR (70 × 0.05 = 3.5), so changing either value moves the point
    /// where the cap is reached.
    /// </summary>
    public const float MAX_I_ADD_BONUS = 3.5f;
    public const float R_ADD_FACTOR = 0.025f;
    /// <summary>
    /// Equals 30 times R_ADD_FACTOR (30 × 0.025 = 0.75).
    /// </summary>
    public const float MAX_R_ADD_MALUS = 0.75f;
    public const string BATTLE_TAG_WEAKNESS_MULTIPLIER_ID = "BATTLE_TAG_WEAKNESS_MULTIPLIER";
    public const string BATTLE_DAMAGE_WEAKNESS_MULTIPLIER_ID = "BATTLE_DAMAGE_WEAKNESS_MULTIPLIER";
    public const string BATTLE_TAG_RESISTANCE_MULTIPLIER_ID = "BATTLE_TAG_RESISTANCE_MULTIPLIER";
    public const string BATTLE_DAMAGE_RESISTANCE_MULTIPLIER_ID = "BATTLE_DAMAGE_RESISTANCE_MULTIPLIER";
    public const string TAG_UNDEAD = "Undead";
    public const string BATTLE_FORMATION_PREFIX = "Battle_Formation_";
}
