/*
 * Compile-time strings naming three castle rooms, usable in switch cases and attribute arguments.
 */
namespace Duskwold.Modules.Castle.Domain;

/// <summary>Castle room ids.</summary>
public static class CastleConstants
{
    public const string THRONE_ROOM_ID = "THRONE_ROOM";
    public const string TAVERN_ID = "TAVERN";
    public const string ASTRAL_CHAMBER_ID = "ASTRAL_CHAMBER";
}
