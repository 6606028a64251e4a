using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Services;

namespace Duskwold.Playthrough;

/// <summary>
/// What a journey through the game sounds like, heard by a recording device: the songs in the order they began,
/// which step began each, and every effect. <see cref="Check"/> holds the whole game to its music and sounds: each
/// moment (the castle, a battle, a raid, the mine, a dungeon, the chests, the event's city) has its own song, each
/// gives way to a city's song again when it ends, and the buttons, menus, claims, flights, blows and hits are heard.
/// </summary>
public sealed class SoundJourney
{
    private const string SongPrefix = "music_";
    private readonly List<(string Step, int Mark)> _steps = [];

    public AudioRecorder Device { get; } = new();

    /// <summary>Marks where a step begins, so what it sounded can be told.</summary>
    public void Begin(string step) => _steps.Add((step, Device.Voices.Count));

    /// <summary>The songs in the order they began, each with its step; a song begun again right after itself (a loop) counts once.</summary>
    public IReadOnlyList<(string Song, string Step)> Songs()
    {
        var songs = new List<(string, string)>();
        foreach (var voice in Device.Voices)
        {
            if (!voice.Clip.Name.StartsWith(SongPrefix, StringComparison.Ordinal) || songs.Count > 0 && songs[^1].Item1 == voice.Clip.Name)
                continue;
            songs.Add((voice.Clip.Name, StepOf(voice.Id)));
        }
        return songs;
    }

    public IReadOnlyList<string> Effects() =>
        Device.Voices.Select(v => v.Clip.Name).Where(n => !n.StartsWith(SongPrefix, StringComparison.Ordinal)).ToList();

    private static bool IsACitys(string song) =>
        song.StartsWith("music_city_", StringComparison.Ordinal) || song is SongBook.Castle or SongBook.EventCity;

    /// <summary>The songs one a line, each with the step that began it.</summary>
    public string Story() => string.Join("\n", Songs().Select(s => $"{s.Song} ({s.Step})"));

    public void Check()
    {
        var songs = Songs();
        var story = Story();
        string[] moments = [SongBook.Castle, SongBook.Mine, SongBook.Raid, SongBook.Chests, SongBook.Dungeons[0].Song, SongBook.EventCity];
        foreach (var moment in moments)
            Assert.True(songs.Any(s => s.Song == moment), $"{moment} was never heard; the songs:\n{story}");
        Assert.True(songs.Any(s => s.Song is SongBook.Battle or SongBook.BossBattle), "no battle's song was heard; the songs:\n" + story);
        for (var i = 0; i < songs.Count; i++)
        {
            if (!IsACitys(songs[i].Song))
                Assert.True(songs.Skip(i + 1).Any(s => IsACitys(s.Song)), $"{songs[i].Song} ({songs[i].Step}) never gave way to a city's song; the songs:\n{story}");
        }

        var effects = Effects();
        string[] heard = [nameof(eSound.ButtonClick), nameof(eSound.MenuOpen), nameof(eSound.MenuClose), nameof(eSound.QuestClaimed), nameof(eSound.GemsExplosion),
            nameof(eSound.GemsTick), nameof(eSound.OpenChestMenuShow), "chest_card_appear", "mine_hit_pickaxe", nameof(eSound.BuildFinished)];
        foreach (var effect in heard)
            Assert.True(effects.Contains(effect), $"{effect} was never heard; the effects: {string.Join(", ", effects.Distinct())}");
        Assert.Contains(effects, e => e.StartsWith("chest_flip_", StringComparison.Ordinal));
        Assert.Contains(effects, e => e.StartsWith("battle_attack_", StringComparison.Ordinal));
        Assert.Contains(effects, e => e.StartsWith("battle_hurt_", StringComparison.Ordinal) || e.StartsWith("battle_death_", StringComparison.Ordinal));
    }

    private string StepOf(int voice)
    {
        var step = "before the first step";
        foreach (var (name, mark) in _steps)
        {
            if (mark > voice) break;
            step = name;
        }
        return step;
    }
}
