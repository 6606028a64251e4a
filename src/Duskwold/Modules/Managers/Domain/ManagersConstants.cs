/*
 * Holds the text keys that tie code to data. ManagersBonusService compares the bonus types
 * exactly, case included, with those in the managers table, so a key changed on one side only
 * makes its bonus sum to 0 without an error.
 */
namespace Duskwold.Modules.Managers.Domain;

/// <summary>Manager ids and manager bonus types.</summary>
public static class ManagersConstants
{
    public const string MANAGER_NO_ADS_ID = "NO_ADS";
    public const string MONSTER_EYE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE = "MONSTER_EYE_GENERATION_EXTRA_AMOUNT";
    public const string MONSTER_EYE_CAPACITY_BONUS_TYPE = "MONSTER_EYE_CAPACITY";
    public const string ATTACK_COUNT_BONUS_TYPE = "ATTACKS_COUNT";
    public const string PICKAXE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE = "PICKAXE_GENERATION_EXTRA_AMOUNT";
    public const string PICKAXE_CAPACITY_BONUS_TYPE = "PICKAXE_CAPACITY";
    public const string MINE_REWARDS_BONUS_TYPE = "MINE_REWARDS";
    public const string WITCH_REWARDS_BONUS_TYPE = "WITCH_REWARDS";
    /// <summary>
    /// Shares its text with MANAGER_NO_ADS_ID, but GetNoAdsUnlocked tests the hired manager id, not
    /// this bonus type.
    /// </summary>
    public const string NO_ADS_BONUS_TYPE = "NO_ADS";
    public const string MAX_BUILD_JOBS_BASE = "MAX_BUILD_JOBS";
    public const string EXTRA_BUILD_JOBS_BONUS_TYPE = "EXTRA_BUILD_JOBS";
    public const string PRODUCTION_MANAGER_ID = "GNOME_SQUAD";
}
