/*
 * Follows a volume from the music or sound service to the mixer's decibel parameter and on to the
 * gain of the engine's audio channel. Player gives both services the same shape, so one theory can
 * check either. Start builds the container over a preference file in a temporary folder, and can
 * fill that file first to act as an earlier session.
 */
using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Installer;

namespace Duskwold.Tests.Audio;

/// <summary>The music's and the sound's volume rule and mute switch, on the real services over the engine's mixer.</summary>
public sealed class PlayerVolumeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-player-volume-").FullName;
    private readonly EngineLoop _engine = new(EngineBackends.Headless());
    private DiContainer? _container;

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The callback runs before the store is bound and the context starts, so the audio services
    /// find its values when they are built.
    /// </summary>
    private DiContainer Start(Action<PreferenceStore>? before = null)
    {
        var preferences = new PreferenceStore(new DataFolder(_folder), _engine.Log);
        before?.Invoke(preferences);
        _container = new DiContainer(_engine.ProjectContainer, "volume test", _engine.Log);
        _container.BindInstance(preferences);
        _container.Install(new AudioInstaller());
        _engine.StartContext(_container);
        return _container;
    }

    /// <summary>The player's volume as the game sets and reads it, with its mixer parameter and engine channel.</summary>
    private (Func<float> Get, Action<float> Set, Action<bool> Mute, string Parameter, string Channel) Player(string player)
    {
        // The container is made on first use. Code that reads _container directly, such as
        // Decibels, therefore needs a call to Player or Start before it.
        var container = _container ?? Start();
        if (player == "music")
        {
            var music = container.Resolve<IDuskMusicService>();
            return (() => music.Volume, v => music.Volume = v, m => music.IsMuted = m, AudioMixer.MusicVolume, AudioSystem.MusicChannel);
        }
        var sound = container.Resolve<IDuskSoundService>();
        return (() => sound.Volume, v => sound.Volume = v, m => sound.IsMuted = m, AudioMixer.EffectsVolume, AudioSystem.EffectsChannel);
    }

    /// <summary>
    /// A parameter the mixer lacks gives NaN, which equals none of the expected decibels and so
    /// fails the test.
    /// </summary>
    private float Decibels(string parameter) =>
        _container!.Resolve<AudioMixer>().TryGetFloat(parameter, out var decibels) ? decibels : float.NaN;

    /// <summary>
    /// The property returns what was set, even out of range, while the mixer holds it to 0..1: 1.5
    /// reads back as 1.5 but gives 0 dB. For 0.5 the gain is 10^(-13.843 / 20) = 0.203. A muted
    /// player reads 0 whatever was set.
    /// </summary>
    [Theory]
    [InlineData("music", false, 1f, 1f, 0f, 1f)]
    [InlineData("music", false, 0.5f, 0.5f, -13.843f, 0.203f)]
    [InlineData("music", false, 0.25f, 0.25f, -27.666f, 0.041f)]
    [InlineData("music", false, 1.5f, 1.5f, 0f, 1f)]
    [InlineData("music", false, -2f, -2f, -138.155f, 0f)]
    [InlineData("music", true, 1f, 0f, -138.155f, 0f)]
    [InlineData("effects", false, 0.75f, 0.75f, -5.747f, 0.516f)]
    [InlineData("effects", false, 0f, 0f, -138.155f, 0f)]
    [InlineData("effects", true, 1f, 0f, -138.155f, 0f)]
    public void A_volume_reads_back_as_set_and_reaches_the_mixer_on_a_log_curve_and_a_switched_off_player_stays_at_0(
        string player, bool muted, float set, float reads, float decibels, float gain)
    {
        var (get, setVolume, mute, parameter, channel) = Player(player);
        // Muting comes first, so the muted rows show that setting a volume does not switch the
        // player back on.
        mute(muted);
        setVolume(set);
        Assert.Equal(reads, get());
        Assert.Equal(decibels, Decibels(parameter), 0.01);
        Assert.Equal(gain, _engine.Audio.Gain(channel), 0.001);
    }

    [Theory]
    [InlineData("music", "MusicVolume")]
    [InlineData("effects", "EffectsVolume")]
    public void The_switch_is_kept_on_the_device_and_turning_it_back_on_gives_full_volume(string player, string key)
    {
        var (get, setVolume, mute, parameter, channel) = Player(player);
        var preferences = _container!.Resolve<PreferenceStore>();
        // Full volume without a saved key is the default; starting up writes nothing.
        Assert.False(preferences.HasKey(key));
        Assert.Equal((1f, 0f), (get(), Decibels(parameter)));

        mute(true);
        // The fallback is the opposite of the expected value, so a key that was never written
        // cannot pass. The check after switching back on does the same with 0.
        Assert.Equal(0f, preferences.GetFloat(key, 1f));
        Assert.Equal((0f, -138.155f), (get(), MathF.Round(Decibels(parameter), 3)));
        // what a journey's return or a video's put-back sets leaves it silent
        setVolume(1f);
        Assert.Equal(0f, _engine.Audio.Gain(channel));

        mute(false);
        Assert.Equal(1f, preferences.GetFloat(key, 0f));
        Assert.Equal((1f, 1f), (get(), _engine.Audio.Gain(channel)));
    }

    [Fact]
    public void A_new_scene_starts_each_player_at_its_saved_volume_whatever_the_last_one_left_on_the_channels()
    {
        // a restart in the middle of a journey leaves the effects silenced by the journey that never arrived
        _engine.Audio.SetVolume(AudioSystem.EffectsChannel, 0f);
        // A saved music volume of 0 must come back as a mute. The effects have no saved value, so
        // they must start at full gain in spite of the 0 left on their channel.
        Start(preferences => preferences.SetFloat("MusicVolume", 0f));
        Assert.Equal(1f, _engine.Audio.Gain(AudioSystem.EffectsChannel));
        Assert.Equal(0f, _engine.Audio.Gain(AudioSystem.MusicChannel));
        Assert.True(_container!.Resolve<IDuskMusicService>().IsMuted);
        Assert.Equal(0f, _container.Resolve<IDuskMusicService>().Volume);
    }
}
