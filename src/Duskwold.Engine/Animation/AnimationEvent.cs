namespace Duskwold.Engine.Animation;

/// <summary>A call at a clip time: the method of that name on the animator's object's components, with an optional argument.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument = null);
