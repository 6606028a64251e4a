namespace Duskwold.Engine.Audio;

/// <summary>A clip laid on a timeline: from <paramref name="At"/> seconds, at <paramref name="Gain"/>.</summary>
public readonly record struct Placed(AudioClip Clip, float At, float Gain = 1f);
