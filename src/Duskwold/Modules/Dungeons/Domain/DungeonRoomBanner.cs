using Duskwold.Engine;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A room banner template, made in code: its name (the banner id a room or a skill check names), the glyph it
/// shows and the colour of the plate under it.</summary>
public sealed record DungeonRoomBanner(string name, string glyph, Color plate);
