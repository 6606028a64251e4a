using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineLoop _engine = new();

    private sealed class RecordingOutput(bool available) : IAudioOutput, IAudioBackend
    {
        public List<string> Calls { get; } = new();
        public bool IsAvailable => available;
        public int Play(AudioClip clip, float volume, float pitch) { Calls.Add($"play {clip.Name} {volume:0.##}"); return Calls.Count; }
        public void Stop(int voice) => Calls.Add("stop");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume:0.##}");
        public void SetPaused(int voice, bool paused) => Calls.Add(paused ? "pause" : "resume");
        public void Dispose() { }
    }

    private static AudioClip Beep(string name = "beep", float seconds = 0.5f) => AudioSynth.Tone(name, 440f, 880f, seconds);

    private AudioSource Source(EngineLoop engine)
    {
        var source = engine.Scenes.PersistentScene.CreateRoot("speaker").AddComponent<AudioSource>();
        source.Clip = Beep();
        return source;
    }

    [Fact]
    public void Synthesised_clips_have_their_length_and_stay_in_range()
    {
        var clip = AudioSynth.Mix("chord", Beep("a"), AudioSynth.Tone("b", 660f, 660f, 0.25f, Waveform.Square, 0.9f));
        Assert.Equal(0.5f, clip.Length, 2);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.1f);
        Assert.Equal(1.5f, AudioSynth.Arpeggio("arp", [262f, 330f, 392f], 0.5f).Length, 2);
    }

    [Fact]
    public void Without_a_device_sources_keep_time_and_nothing_is_played()
    {
        var audio = _engine.Audio;
        Assert.True(audio.IsSilent);
        var source = Source(_engine);
        source.Play();
        _engine.RunFrame(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        _engine.RunFrame(0.3);
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Play();
        for (int i = 0; i < 4; i++) _engine.RunFrame(0.3);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void An_unavailable_device_is_never_called()
    {
        var device = new RecordingOutput(available: false);
        using var engine = new EngineLoop(EngineBackends.Headless() with { Audio = device });
        var source = Source(engine);
        source.Play();
        source.PlayOneShot(Beep("shot"));
        source.Pause();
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
        audio.SetVolume(AudioSystem.EffectsChannel, 0.5f);
        source.Play();
        audio.SetMuted(AudioSystem.EffectsChannel, true);
        audio.SetVolume(AudioSystem.EffectsChannel, 1f);
        audio.SetMuted(AudioSystem.EffectsChannel, false);
        Assert.Equal(new[] { "play beep 0.4", "volume 0", "volume 0", "volume 0.8" }, device.Calls);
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
        channel.CrossFadeTo("village", 0f);
        channel.CrossFadeTo("battle", 1f);
        channel.Tick(0.5f);
        Assert.Equal((0.5f, 0.5f), (a.Volume, b.Volume));
        channel.Tick(0.5f);
        Assert.False(b.IsPlaying);
        Assert.Equal((1f, "battle"), (a.Volume, a.Clip));
        Assert.Equal("battle", channel.Song);
    }

    public void Dispose() => _engine.Dispose();
}
