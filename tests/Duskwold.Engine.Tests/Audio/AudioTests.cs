/*
 * Tests sound synthesis and playback without a real sound device. The synthesis tests make clips
 * with AudioSynth and measure their samples, with Crossings and Pitch as rough frequency meters.
 * The playback tests create sources in an engine's persistent scene and drive time by hand with
 * RunFrame. Where the calls to a device matter, a RecordingOutput is passed in as the audio
 * backend and its list of calls is compared; the other playback tests use the shared engine, which
 * is silent.
 */
using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineLoop _engine = new();

    /// <summary>
    /// Serves as both backend and output, and writes calls down as text with volumes cut to two
    /// decimals, so tests can compare plain strings. Play returns the number of calls so far, its
    /// own included, so voice numbers start at 1 and don't repeat until the list is cleared.
    /// </summary>
    private sealed class RecordingOutput(bool available) : IAudioOutput, IAudioBackend
    {
        public List<string> Calls { get; } = new();
        public bool IsAvailable => available;
        public int Play(AudioClip clip, float volume, float pitch) { Calls.Add($"play {clip.Name} {volume:0.##}"); return Calls.Count; }
        public void Stop(int voice) => Calls.Add("stop");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume:0.##}");
        public void Dispose() { }
    }

    private static AudioClip Beep(string name = "beep", float seconds = 0.5f) => AudioSynth.Tone(name, 440f, 880f, seconds);

    /// <summary>
    /// The source goes into the scene of the engine passed in, so a test with its own device must
    /// pass that engine and not the shared one.
    /// </summary>
    private AudioSource Source(EngineLoop engine)
    {
        var source = engine.Scenes.PersistentScene.CreateRoot("speaker").AddComponent<AudioSource>();
        source.Clip = Beep();
        return source;
    }

    public static TheoryData<string, float> Instruments => new()
    {
        { "pluck", 110f }, { "pluck", 440f }, { "pluck", 1568f }, { "pluck", 2093f },
        { "bell", 587f }, { "bell", 1319f }, { "sustain", 294f }, { "sustain", 880f },
    };

    private static AudioClip Instrument(string kind, float hz) => kind switch
    {
        "pluck" => AudioSynth.Pluck(kind, hz, 0.6f),
        "bell" => AudioSynth.Bell(kind, hz, 0.6f),
        _ => AudioSynth.Sustain(kind, hz, 0.6f, 0.5f, 0.04f, 0.08f, 0.004f, 1f, 0.3f, 0.1f),
    };

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Instruments_sound_their_pitch_for_their_length_and_start_and_end_without_a_click(string kind, float hz)
    {
        var clip = Instrument(kind, hz);
        Assert.Equal(0.6f, clip.Length, 2);
        // The lower bound catches a clip that is all but silent, the upper one a clip that goes
        // beyond full scale.
        Assert.InRange(AudioSynth.Peak(clip.Samples), 0.05f, 1f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, "starts or ends on a step");
        // within a fifth of a semitone: a high string whose period is rounded to whole samples is most of a semitone out
        Assert.InRange(MathF.Log2(Pitch(clip, hz) / hz) * 1200f, -20f, 20f);
    }

    [Fact]
    public void Noise_keeps_to_its_band_and_its_volume()
    {
        var low = AudioSynth.Noise("low", 0.3f, 40f, 300f, 0.5f);
        var high = AudioSynth.Noise("high", 0.3f, 3000f, 9000f, 0.5f);
        Assert.Equal(0.5f, AudioSynth.Peak(low.Samples), 3);
        Assert.Equal(0.5f, AudioSynth.Peak(high.Samples), 3);
        // A tone crosses zero about twice per period: in 0.3 s, 300 Hz gives some 180 crossings
        // and 3000 Hz some 1800. The nearest edges of the two bands are thus a factor of ten
        // apart, and asking for eight leaves room for the randomness of noise.
        Assert.True(Crossings(high) > 8 * Crossings(low), $"{Crossings(high)} against {Crossings(low)} crossings");
    }

    [Fact]
    public void A_noise_loop_stays_as_loud_throughout_and_runs_from_its_end_into_its_start_without_a_step()
    {
        var loop = AudioSynth.NoiseLoop("rain", 2f, 800f, 6000f, 0.3f);
        var samples = loop.Samples;
        Assert.Equal(2f, loop.Length, 2);
        Assert.Equal(0.3f, AudioSynth.Peak(samples), 3);
        var quarter = samples.Length / 4;
        // The root mean square of one quarter of the loop. Integer division keeps 4 * quarter
        // within the length, so the last quarter, from 3 * quarter, can't run past the end.
        float Rms(int from) => MathF.Sqrt(samples.AsSpan(from, quarter).ToArray().Average(v => v * v));
        // Compares the first quarter with the last, so a loop that fades in or out fails: a last
        // quarter at half the level would give a ratio of 2.
        Assert.InRange(Rms(0) / Rms(3 * quarter), 0.7f, 1.4f);
        // the step across the seam is no bigger than the steps inside the loop
        var largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, $"{samples[^1]} then {samples[0]}");
    }

    [Fact]
    public void Arranged_parts_sound_from_their_times_and_a_loud_sum_is_brought_back_into_range()
    {
        var part = AudioSynth.Tone("part", 440f, 440f, 0.2f, Waveform.Sine, 0.8f);
        // The two copies at 0.5 s fall on the same samples and add up to double one part, which is
        // the loud sum to be brought down. The third starts at 0.9 s and lasts 0.2 s, so it would
        // end at 1.1 s, yet the result must stay 1 s long.
        var arranged = AudioSynth.Arrange("song", 1f, [new Placed(part, 0.5f), new Placed(part, 0.5f), new Placed(part, 0.9f, 0.5f)]);
        Assert.Equal(1f, arranged.Length, 2);
        // Nothing is placed before 0.5 s, so the first half second of samples must be exactly
        // zero.
        Assert.Equal(0f, AudioSynth.Peak(arranged.Samples.AsSpan(0, AudioClip.DefaultSampleRate / 2)));
        Assert.InRange(AudioSynth.Peak(arranged.Samples), 0.99f, 1f);
        var mixed = AudioSynth.Mix("mix", part, AudioSynth.Tone("long", 220f, 220f, 0.4f));
        // A mix lasts as long as its longest clip: 0.2 s and 0.4 s give 0.4 s.
        Assert.Equal(0.4f, mixed.Length, 2);
    }

    [Theory]
    [InlineData(0.1f, 0.9f, false)]
    [InlineData(0.5f, 0.6f, true)]
    public void Normalised_clips_reach_the_loudness_asked_for_unless_their_peak_would_pass_the_limit(float loudness, float maxPeak, bool limited)
    {
        var quiet = AudioSynth.Tone("quiet", 440f, 440f, 0.3f, Waveform.Sine, 0.05f, attack: 0.05f);
        // Taken before normalising, to show afterwards that the clip passed in keeps its own
        // samples and that the louder one is a new clip.
        var before = AudioSynth.Peak(quiet.Samples);
        var loud = AudioSynth.Normalised(quiet, loudness, maxPeak);
        Assert.Equal("quiet", loud.Name);
        Assert.Equal(before, AudioSynth.Peak(quiet.Samples));
        if (limited)
        {
            // When the peak limit decides, the clip is scaled only until its peak stands at the
            // limit, and its loudness stays below what was asked for.
            Assert.Equal(maxPeak, AudioSynth.Peak(loud.Samples), 3);
            Assert.True(AudioSynth.Loudness(loud) < loudness);
        }
        else
        {
            Assert.Equal(loudness, AudioSynth.Loudness(loud), 3);
        }
    }

    [Theory]
    [InlineData(0.1f, 0.9f, 0.3f)]
    [InlineData(0.5f, 0.6f, 0.3f)]
    [InlineData(0.3f, 0.9f, 0f)]
    public void An_arrangement_brought_to_a_loudness_has_the_samples_of_the_arrangement_normalised(float loudness, float maxPeak, float volume)
    {
        // The third row sets the volume of both parts to 0, which tests the silent arrangement,
        // where there is no loudness to scale up from.
        Placed[] parts = [new(AudioSynth.Pluck("low", 110f, 0.5f, volume), 0f), new(AudioSynth.Bell("high", 880f, 0.4f, volume), 0.2f, 0.7f)];

        var expected = AudioSynth.Normalised(AudioSynth.Arrange("song", 0.8f, parts), loudness, maxPeak);
        var arranged = AudioSynth.Arrange("song", 0.8f, parts, loudness, maxPeak);

        Assert.Equal("song", arranged.Name);
        Assert.Equal(expected.SampleRate, arranged.SampleRate);
        // The samples are compared without a tolerance, so the one-call form has to give bit for
        // bit the values of arranging and then normalising; even a change in the order of its
        // arithmetic could fail here.
        Assert.Equal(expected.Samples, arranged.Samples);
    }

    /// <summary>
    /// Counts the places where neighbouring samples differ in being negative. Zero counts as not
    /// negative, so -1, 0, 1 is one crossing and 1, 0, 1 is none; a clip of fewer than two samples
    /// gives 0.
    /// </summary>
    private static int Crossings(AudioClip clip)
    {
        int count = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0 != clip.Samples[i] < 0) count++;
        return count;
    }

    /// <summary>The pitch of a clip near an expected one: where, within a semitone of it, its spectrum peaks.</summary>
    private static float Pitch(AudioClip clip, float expectedHz)
    {
        float bestHz = expectedHz;
        // Starting below zero lets the first candidate win even with no power. A silent clip
        // therefore comes out 100 cents flat, outside the 20 cents the instrument test allows, and
        // doesn't pass by returning the expected pitch.
        double best = -1;
        // Tries 101 pitches, 2 cents apart. For 440 Hz they run from about 415.3 Hz to 466.2 Hz,
        // so a clip further out than that is reported as some pitch inside this range.
        for (int cents = -100; cents <= 100; cents += 2)
        {
            float hz = expectedHz * MathF.Pow(2f, cents / 1200f);
            double omega = 2 * Math.PI * hz / clip.SampleRate, re = 0, im = 0;
            for (int i = 0; i < clip.Samples.Length; i++)
            {
                // Correlates the clip with a cosine and a sine of the candidate pitch. The sum of
                // the two squares below is the power at that pitch whatever phase the sound starts
                // in, which one of them alone wouldn't give.
                re += clip.Samples[i] * Math.Cos(omega * i);
                im += clip.Samples[i] * Math.Sin(omega * i);
            }
            if (re * re + im * im > best)
            {
                best = re * re + im * im;
                bestHz = hz;
            }
        }
        return bestHz;
    }

    [Fact]
    public void Without_a_device_sources_keep_time_and_nothing_is_played()
    {
        var audio = _engine.Audio;
        Assert.True(audio.IsSilent);
        var source = Source(_engine);
        source.Play();
        // The beep lasts 0.5 s: this frame brings it to 0.25 s, and the next one of 0.3 s takes it
        // to 0.55 s, past its end, so it stops.
        _engine.RunFrame(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        _engine.RunFrame(0.3);
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Play();
        // Four frames of 0.3 s make 1.2 s, more than two lengths of the beep, so only looping can
        // keep the source playing.
        for (int i = 0; i < 4; i++) _engine.RunFrame(0.3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void An_unavailable_device_is_never_called()
    {
        // The device is present but reports itself unavailable, so playing, a one-shot and
        // stopping must all end before they reach it.
        var device = new RecordingOutput(available: false);
        using var engine = new EngineLoop(EngineBackends.Headless() with { Audio = device });
        var source = Source(engine);
        source.Play();
        source.PlayOneShot(Beep("shot"));
        source.Stop();
        Assert.Empty(device.Calls);
    }

    [Fact]
    public void Channel_volume_and_mute_reach_playing_sources_and_mute_wins()
    {
        var device = new RecordingOutput(available: true);
        using var engine = new EngineLoop(EngineBackends.Headless() with { Audio = device });
        var audio = engine.Audio;
        var source = Source(engine);
        engine.RunFrame(0.01);
        source.Volume = 0.8f;
        // Set before Play, so it makes no call of its own and shows only in the volume the clip
        // starts with, 0.8 * 0.5 = 0.4.
        audio.SetVolume(AudioSystem.EffectsChannel, 0.5f);
        source.Play();
        audio.SetMuted(AudioSystem.EffectsChannel, true);
        // Changing the volume while muted still reaches the device, but as 0. The new level counts
        // once the mute is lifted: 0.8 * 1 = 0.8.
        audio.SetVolume(AudioSystem.EffectsChannel, 1f);
        audio.SetMuted(AudioSystem.EffectsChannel, false);
        Assert.Equal(new[] { "play beep 0.4", "volume 0", "volume 0", "volume 0.8" }, device.Calls);
    }

    [Fact]
    public void Every_source_switched_on_follows_its_channel_once_however_sources_came_and_went_and_switching_makes_nothing()
    {
        var device = new RecordingOutput(available: true);
        using var engine = new EngineLoop(EngineBackends.Headless() with { Audio = device });
        var sources = Enumerable.Range(0, 5).Select(_ => Source(engine)).ToArray();
        engine.RunFrame(0.01);
        // off in an order that moves the last listener into each freed place, one of them on again
        foreach (var i in new[] { 1, 0, 4 }) sources[i].SceneObject.SetActive(false);
        sources[0].SceneObject.SetActive(true);
        engine.RunFrame(0.01);
        var switching = 0L;
        for (var round = 0; round < 10; round++)
        {
            // Only the two switches lie between the readings; the frame runs outside them, so what
            // it allocates isn't counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            sources[3].SceneObject.SetActive(false);
            sources[3].SceneObject.SetActive(true);
            switching += GC.GetAllocatedBytesForCurrentThread() - before;
            engine.RunFrame(0.01);
        }
        Assert.Equal(0, switching);
        // Gives the sources 0.2, 0.3, 0.4, 0.5 and 0.6 by index, so a recorded volume tells which
        // source it came from.
        foreach (var source in sources) source.Volume = 0.2f + 0.1f * Array.IndexOf(sources, source);
        foreach (var i in new[] { 0, 2, 3 }) sources[i].Play();
        // Drops the recorded plays, so that only the calls caused by the channel change are
        // compared.
        device.Calls.Clear();
        engine.Audio.SetVolume(AudioSystem.EffectsChannel, 0.5f);
        // Sources 0, 2 and 3 play at 0.2, 0.4 and 0.5, halved by the channel. The calls are sorted
        // because switching sources off and on changes the order in which they are told; a source
        // told twice would show as a fourth entry.
        Assert.Equal(new[] { "volume 0.1", "volume 0.2", "volume 0.25" }, device.Calls.Order());
    }

    [Fact]
    public void Clips_are_found_by_name_and_music_voices_play_them_on_the_music_channel()
    {
        var audio = _engine.Audio;
        audio.Register(Beep("theme", 2f));
        Assert.Null(audio.GetClip("missing"));
        var source = Source(_engine);
        var voice = new AudioSourceVoice(source, audio);
        voice.Play("theme");
        Assert.True(voice.IsPlaying);
        Assert.Equal("theme", voice.Clip);
        Assert.Equal(AudioSystem.MusicChannel, source.Channel);
        // An unknown name doesn't leave the old song running: the voice stops.
        voice.Play("missing");
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void The_music_channel_cross_fades_between_two_source_voices()
    {
        var audio = _engine.Audio;
        audio.Register(Beep("village", 10f));
        audio.Register(Beep("battle", 10f));
        var a = new AudioSourceVoice(Source(_engine), audio);
        var b = new AudioSourceVoice(Source(_engine), audio);
        var channel = new MusicChannel(a, b);
        // A fade of 0 s puts "village" at full volume at once, on the second voice, as the checks
        // below show; the next fade then brings "battle" in on the first one.
        channel.CrossFadeTo("village", 0f);
        channel.CrossFadeTo("battle", 1f);
        channel.Tick(0.5f);
        // The fade is linear: 0.5 s into a fade of 1 s both voices stand at one half. Tick alone
        // moves it, as no engine frame runs in this test.
        Assert.Equal((0.5f, 0.5f), (a.Volume, b.Volume));
        channel.Tick(0.5f);
        Assert.False(b.IsPlaying);
        Assert.Equal((1f, "battle"), (a.Volume, a.Clip));
        Assert.Equal("battle", channel.Song);
    }

    /// <summary>
    /// Ends the shared engine after each test; tests that make an engine of their own dispose of it
    /// with using.
    /// </summary>
    public void Dispose() => _engine.Dispose();
}
