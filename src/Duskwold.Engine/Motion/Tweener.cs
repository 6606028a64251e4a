namespace Duskwold.Engine.Motion;

/// <summary>
/// A value tween: reads the start value through its getter when it first plays, then writes
/// <c>interpolate(start, end, easedProgress)</c> through its setter each update.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private T _start = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate ?? throw new ArgumentNullException(nameof(interpolate));
        EndValue = endValue;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>The value the tween ends at.</summary>
    public T EndValue { get; private set; }

    protected override void Startup() => _start = _getter();

    internal override void RenderLoop(float from, float to, bool forward, bool inclusiveStart, bool callbacks)
    {
        float progress = Duration <= 0f ? (forward ? 1f : 0f) : EasedProgress(to);
        _setter(_interpolate(_start, EndValue, progress));
    }
}
