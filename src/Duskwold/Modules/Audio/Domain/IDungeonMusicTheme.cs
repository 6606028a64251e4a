namespace Duskwold.Modules.Audio.Domain;

/// <summary>The music theme of the dungeon the dungeon menu shows, empty when it shows none: the dungeon's song follows it.</summary>
public interface IDungeonMusicTheme
{
    string DungeonThemeId { get; }
}
