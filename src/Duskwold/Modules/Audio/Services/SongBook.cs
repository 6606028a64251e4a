using System.Globalization;
using Duskwold.Engine.Audio;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The game's songs, written out as short loops for the palette's instruments: a dance for each village by day and a
/// lullaby by night in the village's own key, a stately air for the castle, a jig for the event's city, drums for
/// battles and raids, a dwarves' work song for the mine, a crypt's drone for a dungeon and a music box for the
/// chests. A voice is a pattern of steps (eighth notes): a degree of the song's mode ("0" the tonic, "7" an octave
/// up, "-7" one down, "2+4" two at once), "-" holds the last note, "." rests; drums take "x" (high) and "o" (low).
/// A shorter pattern repeats until the longest ends.
/// </summary>
public static class SongBook
{
    public const string Castle = "music_castle";
    public const string EventCity = "music_event_city";
    public const string Battle = "music_battle";
    public const string BossBattle = "music_battle_boss";
    public const string BattleMenu = "music_battle_menu";
    public const string Raid = "music_raid";
    public const string Mine = "music_mine";
    public const string Chests = "music_chests";

    /// <summary>The dungeons' songs by music theme, the first being every other theme's.</summary>
    public static readonly IReadOnlyList<(string Theme, string Song)> Dungeons = [("DUNGEON_CRYPT", "music_dungeon_crypt")];

    private enum Instrument
    {
        Lute,
        Harp,
        Bell,
        Recorder,
        Drone,
        Tabor,
        Knock,
    }

    private sealed record Voice(Instrument Instrument, float Gain, string Pattern);

    private sealed record Song(float Bpm, string Root, int[] Mode, params Voice[] Voices);

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    private static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];

    /// <summary>The city song's name for a biome (its number) by day or by night.</summary>
    public static string CitySongName(int biome, bool night) => "music_city_" + biome.ToString(CultureInfo.InvariantCulture) + (night ? "_night" : "_day");

    /// <summary>The biomes the city songs are written for: unknown, grasslands, islands, desert, snow, the corrupted grasslands.</summary>
    public static readonly IReadOnlyList<int> Biomes = [0, 1, 2, 3, 4, 99];

    /// <summary>Every song by name, each made when first asked for, on any thread.</summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } = Write();

    private static Dictionary<string, Func<AudioClip>> Write()
    {
        var songs = new Dictionary<string, Song>(StringComparer.Ordinal)
        {
            [Castle] = CastleAir(),
            [EventCity] = EventJig(),
            [Battle] = BattleDrums(),
            [BossBattle] = BossDrums(),
            [BattleMenu] = BattleMarch(),
            [Raid] = RaidDance(),
            [Mine] = MineWorkSong(),
            [Chests] = ChestsMusicBox(),
            [Dungeons[0].Song] = CryptDrone(),
        };
        foreach (var biome in Biomes)
        {
            var (root, mode) = KeyOf(biome);
            songs[CitySongName(biome, false)] = VillageDance(root, mode);
            songs[CitySongName(biome, true)] = VillageLullaby(root, mode);
        }
        return songs.ToDictionary(s => s.Key, s => (Func<AudioClip>)(() => Render(s.Key, s.Value)), StringComparer.Ordinal);
    }

    private static (string Root, int[] Mode) KeyOf(int biome) => biome switch
    {
        2 => ("C4", Mixolydian),
        3 => ("D4", Dorian),
        4 => ("E4", Minor),
        99 => ("B3", Phrygian),
        _ => ("G4", Major),
    };

    // A dance in three: I I IV V | I IV V I under a recorder's tune, a lute's bass and chords, a drone and a drum.
    private static Song VillageDance(string root, int[] mode) => new(120f, root, mode,
        new Voice(Instrument.Recorder, 0.55f, "4 - - 5 4 2 | 0 - 2 - 4 - | 5 - - 4 5 7 | 4 - - - . . | 7 - 5 - 4 - | 5 - 4 2 0 - | 2 - 1 - 4 - | 0 - - - . ."),
        new Voice(Instrument.Lute, 0.7f, "-7 . 2+4 . 2+4 . | -7 . 2+4 . 2+4 . | -4 . 5+7 . 5+7 . | -3 . 6+8 . 6+8 . | -7 . 2+4 . 2+4 . | -4 . 5+7 . 5+7 . | -3 . 6+8 . 6+8 . | -7 . 2+4 . 2+4 ."),
        new Voice(Instrument.Drone, 0.25f, Held(-14, 48)),
        new Voice(Instrument.Tabor, 0.35f, "x . . . . . | x . . . . . | x . . . . . | x . . x . ."));

    // The same harmony slower and lower: a harp rocking under sparse bells.
    private static Song VillageLullaby(string root, int[] mode) => new(90f, root, mode,
        new Voice(Instrument.Bell, 0.45f, "4 . . . . . | 2 . . . . . | 5 . . 4 . . | 4 . . . . . | 7 . . . . . | 5 . . 4 . . | 2 . . 1 . . | 0 . . . . ."),
        new Voice(Instrument.Harp, 0.6f, "-14 . -5 . -3 . | -14 . -5 . -3 . | -11 . -2 . 0 . | -10 . -1 . 1 . | -14 . -5 . -3 . | -11 . -2 . 0 . | -10 . -1 . 1 . | -14 . -5 . -3 ."),
        new Voice(Instrument.Drone, 0.3f, Held(-14, 48)));

    // The castle's air: slow and stately in four, the drum on the strong beats.
    private static Song CastleAir() => new(84f, "D4", Major,
        new Voice(Instrument.Recorder, 0.55f, "0 - 2 - 4 - - - | 3 - 2 - 3 - 5 - | 4 - 6 - 4 - 1 - | 2 - 1 - 0 - - -"),
        new Voice(Instrument.Lute, 0.65f, "-7 . 4 . 2 . 4 . | -4 . 7 . 5 . 7 . | -3 . 8 . 6 . 8 . | -7 . 4 . 2 . 4 ."),
        new Voice(Instrument.Drone, 0.25f, Held(-14, 32)),
        new Voice(Instrument.Tabor, 0.4f, "x . . . o . . ."));

    // The event's jig in six: a pipe's tune, a harp's bass, clapping and the drum.
    private static Song EventJig() => new(132f, "G4", Mixolydian,
        new Voice(Instrument.Recorder, 0.6f, "0 2 4 7 4 2 | 3 5 7 5 3 1 | 0 2 4 7 4 2 | 4 6 8 6 4 . | 7 6 5 4 3 2 | 3 5 7 5 3 1 | 2 4 6 4 2 1 | 0 - - 0 . ."),
        new Voice(Instrument.Harp, 0.5f, "-14 . . -10 . . | -11 . . -7 . . | -14 . . -10 . . | -10 . . -6 . . | -14 . . -10 . . | -11 . . -7 . . | -10 . . -6 . . | -14 . . -14 . ."),
        new Voice(Instrument.Knock, 0.2f, ". . o . . o"),
        new Voice(Instrument.Tabor, 0.4f, "x . . o . ."));

    // A battle: the drums drive, the lute's low ostinato walks i VI VII i, a recorder sounds the call.
    private static Song BattleDrums() => new(120f, "A3", Minor,
        new Voice(Instrument.Tabor, 0.55f, "x . x x o . x . | x . x x o . x x"),
        new Voice(Instrument.Lute, 0.6f, "-7 . -7 -3 -7 . -7 -3 | -2 . -2 2 -2 . -2 2 | -1 . -1 3 -1 . -1 3 | -7 . -7 -3 -5 . -6 ."),
        new Voice(Instrument.Recorder, 0.5f, "11 - - 9 11 - 14 - | 12 - - 11 9 - 7 - | 13 - - 11 13 - 15 - | 14 - - - 11 - - -"));

    // A boss: heavier and lower, the half step of the mode in the bass, a tolling bell.
    private static Song BossDrums() => new(108f, "D3", Phrygian,
        new Voice(Instrument.Tabor, 0.6f, "o . . o x . o . | o . . o x . x x"),
        new Voice(Instrument.Lute, 0.6f, "0 1 0 . 0 1 3 . | 0 1 0 . 4 3 1 ."),
        new Voice(Instrument.Drone, 0.3f, Held(-7, 32)),
        new Voice(Instrument.Bell, 0.4f, "14 . . . . . . . | 13 . . . . . . . | 14 . . . . . . . | 11 . . . 12 . . ."));

    // The event's battle camp: a calm march.
    private static Song BattleMarch() => new(96f, "E4", Dorian,
        new Voice(Instrument.Tabor, 0.45f, "x . . . x . x ."),
        new Voice(Instrument.Recorder, 0.5f, "4 - - - 3 - 2 - | 3 - - - 4 - 5 - | 4 - - - 2 - 1 - | 0 - - - - - . ."),
        new Voice(Instrument.Lute, 0.6f, "-7 . 2+4 . -7 . 2+4 . | -4 . 0+2 . -4 . 0+2 . | -3 . 1+3 . -3 . 1+3 . | -7 . 2+4 . -7 . 2+4 ."));

    // A raid: a sly dance, plucked short, with knocks on the off-beats.
    private static Song RaidDance() => new(126f, "D4", Dorian,
        new Voice(Instrument.Lute, 0.7f, "0 . 2 . 3 4 . 2 | 0 . 2 . 3 1 . . | 0 . 2 . 3 4 . 6 | 7 . 6 . 4 3 . . | 4 . 3 . 2 0 . 2 | 3 . 2 . 1 -1 . . | 0 . 2 . 3 4 . 2 | 1 . -1 . 0 . . ."),
        new Voice(Instrument.Harp, 0.45f, "-7 . . . -3 . . . | -6 . . . -2 . . ."),
        new Voice(Instrument.Knock, 0.3f, ". x . x . x . x"),
        new Voice(Instrument.Tabor, 0.4f, "x . . x . . x ."));

    // The mine: a work song in the dark, the hammers on the beat.
    private static Song MineWorkSong() => new(100f, "C4", Dorian,
        new Voice(Instrument.Lute, 0.65f, "-7 . -7 -3 -4 . -5 . | -7 . -7 -3 -2 . -3 . | -7 . -7 -3 -4 . -5 . | -6 . -5 . -7 . . ."),
        new Voice(Instrument.Knock, 0.35f, "x . . . o . . ."),
        new Voice(Instrument.Bell, 0.3f, "7 . . . . . . . | 9 . . . . . . . | 7 . . . . . . . | 6 . . . 4 . . ."),
        new Voice(Instrument.Drone, 0.25f, Held(-14, 32)));

    // A crypt: a low drone and its fifth, a bell now and then, a harp's slow steps.
    private static Song CryptDrone() => new(70f, "A3", Minor,
        new Voice(Instrument.Drone, 0.4f, Held(-7, 32)),
        new Voice(Instrument.Drone, 0.2f, Held(-3, 32)),
        new Voice(Instrument.Bell, 0.35f, "7 . . . . . . . | 9 . . . 8 . . . | 7 . . . . . . . | 4 . . . 6 . . ."),
        new Voice(Instrument.Harp, 0.45f, "0 . . . 2 . . . | 0 . . . -1 . . . | 0 . . . 2 . . . | 4 . . . 2 . . ."));

    // The chests: a music box, a harp rising through the chord under bells.
    private static Song ChestsMusicBox() => new(110f, "D4", Lydian,
        new Voice(Instrument.Harp, 0.55f, "0 2 4 7 4 2 4 7 | 1 3 5 8 5 3 5 8 | 0 2 4 7 4 2 4 7 | 4 6 8 11 8 6 7 ."),
        new Voice(Instrument.Bell, 0.4f, "14 . . . . . 11 . | 15 . . . . . 12 . | 14 . . . . . 16 . | 14 . . . . . . ."),
        new Voice(Instrument.Drone, 0.2f, Held(-7, 32)));

    /// <summary>A degree held for a number of steps.</summary>
    private static string Held(int degree, int steps) => degree.ToString(CultureInfo.InvariantCulture) + string.Concat(Enumerable.Repeat(" -", steps - 1));

    private static AudioClip Render(string name, Song song)
    {
        var step = 30f / song.Bpm;
        var voices = song.Voices.Select(v => (v.Instrument, v.Gain, Steps: v.Pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray())).ToArray();
        var length = voices.Max(v => v.Steps.Length);
        var notes = new Dictionary<(Instrument, float, float), AudioClip>();
        var parts = new List<Placed>();
        foreach (var (instrument, gain, steps) in voices)
        {
            for (var i = 0; i < length; i++)
            {
                var token = steps[i % steps.Length];
                if (token is "." or "-")
                {
                    continue;
                }
                var held = 1;
                while (held < length - i && steps[(i + held) % steps.Length] == "-")
                {
                    held++;
                }
                foreach (var hz in Pitches(song, instrument, token))
                {
                    var seconds = Length(instrument, held * step);
                    var key = (instrument, hz, seconds);
                    if (!notes.TryGetValue(key, out var note))
                    {
                        notes[key] = note = Play(instrument, hz, seconds);
                    }
                    parts.Add(new Placed(note, i * step, gain));
                }
            }
        }
        return AudioSynth.Arrange(name, length * step, parts, SoundPalette.SongLoudness, SoundPalette.MaxPeak);
    }

    private static IEnumerable<float> Pitches(Song song, Instrument instrument, string token)
    {
        if (instrument is Instrument.Tabor or Instrument.Knock)
        {
            yield return token == "o" ? 0.7f : 1f;
            yield break;
        }
        var root = SoundPalette.Hz(song.Root);
        foreach (var part in token.Split('+'))
        {
            var degree = int.Parse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var octave = (int)Math.Floor(degree / 7.0);
            var semitones = song.Mode[degree - octave * 7] + 12 * octave;
            yield return root * MathF.Pow(2f, semitones / 12f);
        }
    }

    // Plucked and struck notes ring on by themselves; blown and bowed ones last as long as they are held.
    private static float Length(Instrument instrument, float held) => instrument switch
    {
        Instrument.Lute => 0.9f,
        Instrument.Harp => 1.4f,
        Instrument.Bell => 1.2f,
        Instrument.Tabor => 0.35f,
        Instrument.Knock => 0.07f,
        _ => held * 0.95f,
    };

    private static AudioClip Play(Instrument instrument, float hz, float seconds) => instrument switch
    {
        Instrument.Lute => SoundPalette.Lute(hz, seconds),
        Instrument.Harp => SoundPalette.Harp(hz, seconds),
        Instrument.Bell => SoundPalette.Bell(hz, seconds),
        Instrument.Recorder => SoundPalette.Recorder(hz, seconds),
        Instrument.Drone => SoundPalette.Drone(hz, seconds),
        Instrument.Tabor => SoundPalette.Tabor(110f * hz, seconds),
        _ => SoundPalette.Knock(900f * hz, seconds),
    };
}
