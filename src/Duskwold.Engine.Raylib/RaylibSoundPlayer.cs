using Duskwold.Engine.Audio;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Plays clips on an open Raylib sound device: each clip is uploaded once as a sound, and every play of it is an
/// alias of that sound, so plays of one clip can overlap. Voices that ended are released on the next play.
/// </summary>
internal sealed class RaylibSoundPlayer
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> _voices = new();
    private int _next;

    public int Play(AudioClip clip, float volume, float pitch)
    {
        ReleaseEnded();
        var alias = Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib_cs.Raylib.SetSoundVolume(alias, volume);
        Raylib_cs.Raylib.SetSoundPitch(alias, pitch);
        Raylib_cs.Raylib.PlaySound(alias);
        _voices[++_next] = alias;
        return _next;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var sound)) return;
        Raylib_cs.Raylib.StopSound(sound);
        Raylib_cs.Raylib.UnloadSoundAlias(sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var sound)) Raylib_cs.Raylib.SetSoundVolume(sound, volume);
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        return _sounds[clip] = sound;
    }

    private void ReleaseEnded()
    {
        foreach (var (voice, sound) in _voices.ToArray())
        {
            if (Raylib_cs.Raylib.IsSoundPlaying(sound)) continue;
            _voices.Remove(voice);
            Raylib_cs.Raylib.UnloadSoundAlias(sound);
        }
    }
}
