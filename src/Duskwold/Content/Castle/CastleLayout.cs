using System.Numerics;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Content.Castle;

/// <summary>
/// Where the castle stands in the world (far above every city, so the two scenes never share the screen) and where
/// its rooms sit in the keep's cross-section: the throne room on top, the tavern and the astral chamber below.
/// </summary>
public static class CastleLayout
{
    public static readonly Vector2 Origin = new(0, 400);
    public const float RoomWidth = CastleSprites.RoomWidth / 32f;
    public const float RoomHeight = CastleSprites.RoomHeight / 32f;
    public const float InitialZoom = 0.9f;
    public const float MinimumZoom = 0.6f;
    public const float MaximumZoom = 1.1f;

    /// <summary>Room id, sprite kind, place (from the origin) and where the seated hero stands (from the room's centre).</summary>
    public static readonly (string Id, string Kind, Vector2 Position, Vector2 HeroSlot)[] Rooms =
    [
        (CastleConstants.THRONE_ROOM_ID, "throne", new Vector2(0, 3.2f), new Vector2(1.9f, -2.3f)),
        (CastleConstants.TAVERN_ID, "tavern", new Vector2(-3.7f, -3f), new Vector2(0.9f, -2.4f)),
        (CastleConstants.ASTRAL_CHAMBER_ID, "astral", new Vector2(3.7f, -3f), new Vector2(-2.2f, -2.3f)),
    ];

    /// <summary>Each hero's figure: its rarity's rim and its look.</summary>
    public static readonly (string HeroId, string Rarity, string Look)[] Heroes =
    [
        ("WARRIOR", "common", "knight"),
        ("CLERIC", "common", "priest"),
        ("WITCH", "rare", "witch"),
        ("ROGUE", "rare", "rogue"),
        ("WIZARD", "epic", "mage"),
        ("GOLDEN_DRAGON", "legendary", "dragon"),
    ];
}
