namespace Duskwold.Engine.Audio;

/// <summary>A named group of a mixer; sources play through a group, and the group leads to its mixer.</summary>
public sealed record AudioMixerGroup(string Name, AudioMixer AudioMixer);
