/*
 * Names the configuration values that bound offline production, raids and the welcome-back screen.
 * The strings are lookup keys, not the values themselves, so changing one changes which entry is
 * read.
 */
namespace Duskwold.Game.Away.Domain;

/// <summary>The globals and ids the time away reads, beside the shared ones of <c>AwayConstants</c>.</summary>
public static class AwayGlobals
{
    /// <summary>
    /// An id in lower case, unlike the global names below, which repeat their constant's name
    /// exactly.
    /// </summary>
    public const string STORAGE_BOX = "storage_box";
    public const string OFFLINE_PRODUCTION_FACTOR = "OFFLINE_PRODUCTION_FACTOR";
    public const string MIN_RECEIVE_ATTACK_TIME = "MIN_RECEIVE_ATTACK_TIME";
    public const string MAX_RECEIVE_ATTACK_TIME = "MAX_RECEIVE_ATTACK_TIME";
    public const string MAX_RECEIVE_ATTACK_COUNT = "MAX_RECEIVE_ATTACK_COUNT";
    public const string MAX_RECEIVE_ATTACKER_TAPS = "MAX_RECEIVE_ATTACKER_TAPS";
    public const string MIN_RECEIVE_ATTACK_STOLEN_PERC = "MIN_RECEIVE_ATTACK_STOLEN_PERC";
    public const string MAX_RECEIVE_ATTACK_STOLEN_PERC = "MAX_RECEIVE_ATTACK_STOLEN_PERC";
    public const string SIMULATION_TIME_MIN = "SIMULATION_TIME_MIN";
    public const string WELCOME_RESOURCES_ANIMATION_TIME = "WELCOME_RESOURCES_ANIMATION_TIME";
}
