namespace Duskwold.Engine.Audio;

/// <summary>
/// The sound of one engine: named clips, the volume and mute of each channel ("Music", "Effects", or any
/// other name), and the device when there is one. A source keeps its playing state on engine time either way,
/// so the game runs the same with or without sound; the device is only ever called when it is available.
/// </summary>
public sealed class AudioSystem
{
    public const string MusicChannel = "Music";
    public const string EffectsChannel = "Effects";

    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Volume, bool Muted)> _channels = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    // the sources switched on, told of a channel's change by index: sources come and go with every pooled figure,
    // and an event's delegate list would be copied whole at each of them
    private readonly List<AudioSource> _listening = [];
    private readonly Log? _log;

    public AudioSystem(IAudioOutput? output, Log? log = null)
    {
        Output = output is { IsAvailable: true } ? output : null;
        _log = log;
    }

    /// <summary>The device, or null when sound is off (no device).</summary>
    public IAudioOutput? Output { get; }

    public bool IsSilent => Output == null;

    public void Register(AudioClip clip) => _clips[clip.Name] = new Lazy<AudioClip>(clip);

    /// <summary>
    /// Registers a clip made when it is first asked for (its making may already be under way on another thread: the
    /// first to ask waits for it).
    /// </summary>
    public void Register(string name, Lazy<AudioClip> clip) => _clips[name] = clip;

    /// <summary>The clip of a name, made now if it was not made yet, or null (logged once).</summary>
    public AudioClip? GetClip(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip.Value;
        if (_reported.Add(name)) _log?.Warning($"#Audio# No audio clip named {name}");
        return null;
    }

    public float GetVolume(string channel) => _channels.TryGetValue(channel, out var c) ? c.Volume : 1f;

    public bool IsMuted(string channel) => _channels.TryGetValue(channel, out var c) && c.Muted;

    public void SetVolume(string channel, float volume)
    {
        _channels[channel] = (float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f), IsMuted(channel));
        TellSources(channel);
    }

    public void SetMuted(string channel, bool muted)
    {
        _channels[channel] = (GetVolume(channel), muted);
        TellSources(channel);
    }

    /// <summary>The gain a channel gives: 0 while muted, whatever its volume.</summary>
    public float Gain(string channel) => IsMuted(channel) ? 0f : GetVolume(channel);

    /// <summary>A source switched on follows its channel's volume and mute from now on.</summary>
    internal void Listen(AudioSource source)
    {
        if (source.ListeningSlot >= 0) return;
        source.ListeningSlot = _listening.Count;
        _listening.Add(source);
    }

    /// <summary>A source switched off no longer follows its channel (the last listener takes its place).</summary>
    internal void StopListening(AudioSource source)
    {
        var slot = source.ListeningSlot;
        if (slot < 0) return;
        var last = _listening[^1];
        _listening[slot] = last;
        last.ListeningSlot = slot;
        _listening.RemoveAt(_listening.Count - 1);
        source.ListeningSlot = -1;
    }

    private void TellSources(string channel)
    {
        for (var i = 0; i < _listening.Count; i++) _listening[i].OnChannelChanged(channel);
    }
}
