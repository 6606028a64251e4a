
namespace Duskwold.Engine.Audio;

/// <summary>
/// A mixer with named exposed parameters in decibels ("MusicVolume", "EffectsVolume", ...). A parameter routed to a
/// channel of the audio system sets that channel's volume to its gain. Unknown names are refused, as a real mixer
/// refuses them.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>The quietest level: what a volume of 0 maps to.</summary>
    public static readonly float Silence = LinearToDecibels(0);

    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _routes = new(StringComparer.Ordinal);
    private AudioSystem? _audio;

    public AudioMixer(string name, params string[] exposedParameters)
    {
        Name = name;
        foreach (var parameter in exposedParameters) _values[parameter] = 0f;
    }

    public string Name { get; }

    /// <summary>The standard mixer: "MusicVolume" drives the music channel and "EffectsVolume" the effects channel.</summary>
    public static AudioMixer Create(AudioSystem audio)
    {
        var mixer = new AudioMixer("Master", MusicVolume, EffectsVolume) { _audio = audio };
        mixer._routes[MusicVolume] = AudioSystem.MusicChannel;
        mixer._routes[EffectsVolume] = AudioSystem.EffectsChannel;
        return mixer;
    }

    /// <summary>Writes a parameter in dB; false when the mixer exposes no such parameter or the value is not a number.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_values.ContainsKey(name) || float.IsNaN(decibels)) return false;
        _values[name] = Math.Min(decibels, 20f);
        if (_audio is { } audio && _routes.TryGetValue(name, out var channel)) audio.SetVolume(channel, GetGain(name));
        return true;
    }

    public bool TryGetFloat(string name, out float decibels) => _values.TryGetValue(name, out decibels);

    /// <summary>The linear gain (0..10) of a parameter; 1 for a parameter the mixer does not expose. The quietest
    /// level and below are silence, gain 0: a player at volume 0 reaches no device.</summary>
    public float GetGain(string name) =>
        !_values.TryGetValue(name, out var db) ? 1f : db <= Silence ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>The volume-to-level mapping of the players: 20 × ln(0.001 + 0.999 × clamp01(v)); 0 gives about −138.155 dB.</summary>
    public static float LinearToDecibels(float volume) => 20f * MathF.Log(0.001f + 0.999f * Math.Clamp(float.IsNaN(volume) ? 0 : volume, 0f, 1f));
}
