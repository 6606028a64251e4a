/*
 * Shared string keys that let separate parts of the buildings code name the same visual state,
 * building or bonus without repeating literals. They are compile-time constants, so the compiler
 * copies each value into the code that uses it, and a changed value reaches another assembly only
 * when that assembly is rebuilt.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>Building id suffixes, a building id and bonus modifier ids.</summary>
public static class BuildingsConstants
{
    public const string BUILDING_SUFFIX = "_BUILDING";
    public const string DESTROYED_SUFFIX = "_DESTROYED";
    public const string PREVIEW_SUFFIX = "_PREVIEW";
    public const string EXCAVATION_BUILDING_ID = "C02_EXCAVATION";
    public const string SPEED_WONDERS_MODIFIER_ID = "SPEED_WONDERS";
    public const string SPEED_CASTLE_MODIFIER_ID = "SPEED_CASTLE";
    public const string SPEED_EVENT_ARTIFACT_MODIFIER_ID = "SPEED_EVENT_ARTIFACT";
    public const string OUTPUT_AMOUNT_MANAGER_MODIFIER_ID = "OUTPUT_AMOUNT_MANAGER";
    public const string OUTPUT_AMOUNT_WONDERS_MODIFIER_ID = "OUTPUT_AMOUNT_WONDERS";
    /// <summary>
    /// The value carries the OUTPUT_AMOUNT prefix that the constant's name leaves out, so search
    /// for both when tracing this bonus.
    /// </summary>
    public const string WORKERS_MODIFIER_ID = "OUTPUT_AMOUNT_WORKERS";
    public const string OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID = "OUTPUT_AMOUNT_VIDEO_X2";
    public const string OUTPUT_AMOUNT_GEMS_X2_MODIFIER_ID = "OUTPUT_AMOUNT_GEMS_X2";
    public const string OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS_MODIFIER_ID = "OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS";
    public const string OUTPUT_AMOUNT_HERO_SKILLS_MODIFIER_ID = "OUTPUT_AMOUNT_HERO_SKILLS";
    public const string IMPROVEMENT_MODIFIER_ID = "IMPROVEMENT_MODIFIER";
    public const string COST_REDUCTION_CASTLE_IMPROVEMENTS_MODIFIER_ID = "COST_REDUCTION_CASTLE_IMPROVEMENTS";
    public const string COST_REDUCTION_WONDERS_MODIFIER_ID = "COST_REDUCTION_WONDERS";
    public const string INPUT_AMOUNT_CASTLE_MODIFIER_ID = "INPUT_AMOUNT_CASTLE";
}
