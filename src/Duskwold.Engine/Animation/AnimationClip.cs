using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Animation;

/// <summary>
/// A clip authored in code: a length, whether it loops, events at times, and a pose function that puts the
/// animated object into its state at a time (often by sampling tween-like curves).
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false, Action<SceneObject, float>? sample = null)
{
    private readonly List<AnimationEvent> _events = new();

    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0f, length);

    public bool Loop { get; } = loop;

    /// <summary>Puts the object into the pose at a clip time (seconds).</summary>
    public Action<SceneObject, float>? Sample { get; } = sample;

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(float time, string function, object? argument = null)
    {
        _events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), function, argument));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
