/*
 * Measures the clips of the sound library as numbers, and plays sounds through the real sound
 * service into a recorder instead of a speaker. The clip tests gather clips, print their figures
 * and pass them to Faults, which uses Brightness for the harshness limit and returns messages that
 * the test joins into one failure. The service tests start from Service, which builds a headless
 * engine and leaves it in a field. Dispose then stops that engine and removes the temporary folder
 * under its preferences.
 */
using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Installer;
using Duskwold.Modules.Audio.Services;
using Duskwold.TestSupport;
using Duskwold.Framework.Audio;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Screens.Dungeons.Views;
using Xunit.Abstractions;

namespace Duskwold.Tests.Audio;

/// <summary>
/// The sounds heard by numbers: every game sound and song of the palette is short (or a short loop), as loud as the
/// others, never clips and starts and ends without a click; and the sound service plays them by name.
/// </summary>
public sealed class SoundLibraryTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so preferences stored by one case cannot
    /// change the volume or mute of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-sounds-").FullName;
    /// <summary>
    /// Stays null in the tests that only measure clips; Service sets it, and Dispose allows for
    /// both.
    /// </summary>
    private EngineLoop? _engine;

    public void Dispose()
    {
        // The engine goes before the folder, since its preference store is built over that folder.
        _engine?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A frequency the clip's energy centres on: from how much each sample differs from the last (a sine of f moves
    /// by 2 sin(pi f / rate) of its size every sample). The plucked, struck and blown sounds of the palette sit low;
    /// a square wave's buzz or a hiss would sit high.
    /// </summary>
    private static float Brightness(AudioClip clip)
    {
        double level = 0, moves = 0;
        // Starts at the second sample because each step looks back one. A clip of one sample or
        // none leaves both sums at 0 and so gives 0 Hz.
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            level += clip.Samples[i] * clip.Samples[i];
            moves += (clip.Samples[i] - clip.Samples[i - 1]) * (clip.Samples[i] - clip.Samples[i - 1]);
        }
        // Undoes the sine rule: the root of moves / level is 2 sin(pi f / rate), so a ratio of 1
        // gives asin(0.5) = pi / 6, a sixth of the sample rate. The floor of 1e-12 keeps silence
        // from dividing by zero. The cap of 1 keeps asin defined, as level leaves out the first
        // sample and the ratio can pass 4; the answer then stops at half the rate.
        return (float)(clip.SampleRate / Math.PI * Math.Asin(Math.Min(1, Math.Sqrt(moves / Math.Max(1e-12, level)) / 2)));
    }

    /// <summary>
    /// Collects all the faults of a clip instead of stopping at the first, so one run shows
    /// everything to correct. Lengths are in seconds and brightest is in Hz.
    /// </summary>
    private static List<string> Faults(AudioClip clip, float loudness, float shortest, float longest, float brightest)
    {
        var faults = new List<string>();
        var peak = AudioSynth.Peak(clip.Samples);
        var loud = AudioSynth.Loudness(clip);
        if (clip.Length < shortest || clip.Length > longest) faults.Add($"{clip.Name} lasts {clip.Length:0.00} s");
        if (peak > SoundPalette.MaxPeak + 1e-4f) faults.Add($"{clip.Name} peaks at {peak:0.00}");
        // as loud as the others, unless held down by the peak's limit
        if (MathF.Abs(loud - loudness) > 0.01f && peak < SoundPalette.MaxPeak - 1e-3f) faults.Add($"{clip.Name} is at loudness {loud:0.000}");
        // Catches what the peak exception above lets through. With a target of 0.10, a clip held
        // at the peak limit passes at 0.07 but is reported at 0.05.
        if (loud < loudness * 0.6f) faults.Add($"{clip.Name} is quiet at {loud:0.000}");
        // A first or last sample away from zero is a jump from or to silence, heard as a click. A
        // clip without samples throws here rather than being reported.
        if (MathF.Abs(clip.Samples[0]) > 0.005f || MathF.Abs(clip.Samples[^1]) > 0.005f) faults.Add($"{clip.Name} starts or ends on a step");
        if (Brightness(clip) > brightest) faults.Add($"{clip.Name} is harsh, centred on {Brightness(clip):0} Hz");
        return faults;
    }

    [Fact]
    public void Every_sound_is_short_and_as_loud_as_the_others_and_never_clips()
    {
        // A missing enum clip throws with the enum's name, which says more than a null failing
        // later. A clip found both by enum and by name is simply measured twice.
        var clips = Enum.GetValues<eSound>().Where(s => s != eSound.Unknown).Select(s => SoundLibrary.Find(s) ?? throw new InvalidOperationException(s + " has no clip"))
            .Concat(SoundLibrary.Names.Select(n => SoundLibrary.Find(n)!))
            .Concat([RewardSlotSounds.HeroUnlockStinger, RewardSlotSounds.HeroUnlockExplosion, DungeonSounds.Typing, DungeonSounds.Hurt]).ToList();
        // Printed before the asserts, so the figures are there to read when the test fails.
        foreach (var clip in clips)
            output.WriteLine($"{clip.Name,-28} {clip.Length,5:0.00} s  peak {AudioSynth.Peak(clip.Samples):0.00}  loudness {AudioSynth.Loudness(clip):0.000}  {Brightness(clip),5:0} Hz");
        var faults = clips.SelectMany(c => Faults(c, SoundPalette.EffectLoudness, 0.05f, 1.2f, 3500f)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains(Sounds.Click, SoundLibrary.Names);
        Assert.Null(SoundLibrary.Find(eSound.Unknown));
    }

    [Fact]
    public void Every_framework_sound_name_has_a_clip_so_a_script_can_play_any_of_them()
    {
        // IsLiteral keeps only constants, whose values can be read without an instance. The cast
        // expects them all to be strings, so a public constant of another type would throw here.
        var names = typeof(Sounds).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).Distinct().ToList();
        // These two known names prove that reflection found the constants; on an empty list the
        // last assert would pass without checking anything.
        Assert.Contains(Sounds.BusHorn, names);
        Assert.Contains(Sounds.MarketingBikes, names);
        Assert.DoesNotContain(names, n => SoundLibrary.Find(n) is null);
    }

    [Fact]
    public void Every_song_is_a_short_pleasant_loop_under_the_effects()
    {
        var songs = SongBook.All.Select(s => s.Value()).ToList();
        foreach (var song in songs)
            output.WriteLine($"{song.Name,-22} {song.Length,5:0.0} s  peak {AudioSynth.Peak(song.Samples):0.00}  loudness {AudioSynth.Loudness(song):0.000}  {Brightness(song),5:0} Hz");
        var faults = songs.SelectMany(s => Faults(s, SoundPalette.SongLoudness, 8f, 16f, 1200f)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The nine fixed moments plus two songs for each biome, one per value of the flag: three
        // biomes would make 15 names.
        string[] moments = [SongBook.Castle, SongBook.EventCity, SongBook.Battle, SongBook.BossBattle, SongBook.BattleMenu, SongBook.Raid, SongBook.Mine, SongBook.Chests, SongBook.Dungeons[0].Song,
            .. SongBook.Biomes.SelectMany(b => new[] { SongBook.CitySongName(b, false), SongBook.CitySongName(b, true) })];
        // Sorting both sides makes order irrelevant, while a missing, extra or repeated name still
        // fails. A song added to SongBook.All therefore needs its moment listed above.
        Assert.Equal(moments.Order(StringComparer.Ordinal), songs.Select(s => s.Name).Order(StringComparer.Ordinal));
    }

    private (DuskSoundService Sounds, AudioRecorder Device, List<string> Lines) Service()
    {
        var device = new AudioRecorder();
        _engine = new EngineLoop(EngineBackends.Headless() with { Audio = device });
        var lines = new List<string>();
        // Subscribed before the context starts, so messages logged during start-up are collected
        // too.
        _engine.Log.MessageLogged += entry => lines.Add(entry.Message);
        var container = new DiContainer(_engine.ProjectContainer, "sound test", _engine.Log);
        container.BindInstance(new PreferenceStore(new DataFolder(_folder), _engine.Log));
        container.Install(new AudioInstaller());
        _engine.StartContext(container);
        // Class and interface must give one shared instance, or a mute set through one would not
        // silence plays through the other.
        Assert.Same(container.Resolve<DuskSoundService>(), container.Resolve<ISoundService>());
        return (container.Resolve<DuskSoundService>(), device, lines);
    }

    /// <summary>
    /// The rows fix the lookup rules: case matters, a number is taken as the enum value ("8" plays
    /// BuildStarted), a number without a clip is logged like an unknown name, and an empty name is
    /// ignored without a log line.
    /// </summary>
    [Theory]
    [InlineData("ButtonClick", "ButtonClick", false)]
    [InlineData("QuestClaimed", "QuestClaimed", false)]
    [InlineData(Sounds.Click, "ButtonClick", false)]
    [InlineData(Sounds.CollectMoney3, Sounds.CollectMoney3, false)]
    [InlineData("buttonclick", null, true)]
    [InlineData("Unknown", null, true)]
    [InlineData("8", "BuildStarted", false)]
    [InlineData("999", null, true)]
    [InlineData("", null, false)]
    public void A_sound_is_played_by_its_name_or_the_framework_name_and_an_unknown_name_is_logged(string name, string? clip, bool logged)
    {
        var (sounds, device, lines) = Service();
        sounds.PlaySound(name);
        Assert.Equal(clip is null ? [] : [clip], device.Voices.Select(v => v.Clip.Name));
        Assert.Equal(logged, lines.Contains($"#Audio# No audio clip with name {name} found in sound settings. Ignoring play operation."));
    }

    [Fact]
    public void A_switched_off_or_silenced_sound_reaches_no_device_and_a_pitch_does()
    {
        var (sounds, device, _) = Service();
        sounds.IsMuted = true;
        sounds.PlaySound(eSound.ButtonClick);
        sounds.PlaySound(nameof(eSound.MenuOpen));
        // Unmuted before the volume drops to 0, so the next play is silenced by the volume alone.
        sounds.IsMuted = false;
        sounds.Volume = 0f;
        sounds.PlaySound(eSound.ButtonClick);
        Assert.Empty(device.Voices);
        sounds.Volume = 0.5f;
        // Single below also shows that the three silenced plays were dropped, not held back until
        // the volume rose.
        sounds.PlaySound(eSound.WitchCardActivation, 1.5f);
        // a volume reaches the device on the players' curve: half volume is about -13.8 dB
        Assert.Equal((MathF.Pow(10f, AudioMixer.LinearToDecibels(0.5f) / 20f), 1.5f), (device.Voices.Single().Volumes[0].Volume, device.Voices.Single().Pitch));
    }
}
