/*
 * Holds one row as plain mutable data, with no logic or validation: texts and lists start empty
 * and numbers at zero, so a field that is never assigned keeps that default.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Server.Configuration;

/// <summary>A unit of the battle simulation (a tier of a base unit). Table "units"; the field names are the row's JSON keys.</summary>
public class UnitGameStaticModel
{
    public string id = "";
    public string unit = "";
    public int tier;
    public eUnitType unit_type;
    public int power;
    public List<string> tags = [];
    public string localization_key = "";
    public string icon = "";
    public int max_group_size;
    public List<string> resources = [];
    public List<float> resources_amount = [];
    public int recruit_time;
    public int recruit_slots;
    /// <summary>
    /// Entries are text, unlike the numeric atk, so code that calculates with them has to parse
    /// them first.
    /// </summary>
    public List<string> dmg_base = [];
    public List<eDamageType> dmg_type = [];
    public eAttackType atk_type;
    public int atk;
    public float atk_speed;
    public int range;
    public float movement;
    public int def;
    public int hp;
    public string attack_cells = "";
    public int order;
    public List<string> tags_weakness = [];
    public List<eDamageType> damage_weakness = [];
    public List<string> combat_skills = [];
    /// <summary>
    /// Has no initializer, so an unassigned field reads the same as the enum's zero value.
    /// </summary>
    public eUnitProjectileType projectile_type;
    public List<string> tags_resistance = [];
    public List<eDamageType> damage_resistance = [];
}
