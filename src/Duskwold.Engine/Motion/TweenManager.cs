using System.Numerics;

namespace Duskwold.Engine.Motion;

/// <summary>
/// Plays tweens: every root tween advances once per <see cref="Update"/>. A tween made during an update
/// (inside a callback) first moves in the next one. Kills and completes from inside callbacks are safe:
/// each update walks a snapshot and skips what was killed meanwhile.
/// </summary>
public sealed class TweenManager
{
    [ThreadStatic] private static TweenManager? _current;

    private readonly List<Tween> _tweens = new();
    private Tween[] _snapshot = new Tween[64];
    private bool _needsCompaction;

    /// <param name="seed">Seed of the random source that shakes draw from.</param>
    /// <param name="log">Where unknown ease names are reported.</param>
    public TweenManager(int seed = 0, Log? log = null)
    {
        Random = new Random(seed);
        Log = log;
    }

    public Log? Log { get; }

    /// <summary>The manager for objects outside a running engine (built but not yet placed in a scene).</summary>
    public static TweenManager Current
    {
        get => _current ??= new TweenManager();
        set => _current = value;
    }

    /// <summary>The random source shakes draw from.</summary>
    public Random Random { get; }

    /// <summary>Root tweens still alive (playing, paused or waiting for their delay).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
                if (tween.IsActive && !tween.IsNested) count++;
            return count;
        }
    }

    /// <summary>A new empty sequence.</summary>
    public Sequence Sequence() => Register(new Sequence());

    /// <summary>A value tween with a custom interpolation.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate) =>
        Register(new Tweener<T>(getter, setter, endValue, duration, interpolate));

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Float);

    public Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Double);

    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Int);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Vector3);

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Quaternion);

    /// <summary>
    /// Punches a value away by <paramref name="punch"/> and lets it spring back to where it started.
    /// <paramref name="vibrato"/> is the number of oscillations (0 is a single out and back);
    /// <paramref name="elasticity"/> (0..1) scales how far it swings past the start on the way back.
    /// </summary>
    public Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        int halfWaves = Math.Max(1, vibrato * 2);
        float backSwing = Math.Clamp(elasticity, 0f, 1f);
        return To(getter, setter, punch, duration, (start, amount, t) =>
        {
            float wave = MathF.Sin(MathF.PI * halfWaves * t);
            if (wave < 0f) wave *= backSwing;
            float decay = halfWaves == 1 ? 1f : 1f - t;
            return t >= 1f ? start : start + amount * (wave * decay);
        }).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Shakes a value around where it started: <paramref name="vibrato"/> shakes per second, each in a direction
    /// within <paramref name="randomness"/> degrees of the reverse of the previous, fading out when asked, and
    /// ending where it started. Only x and y move (the world is drawn in 2D).
    /// </summary>
    public Tweener<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        int steps = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * Math.Max(duration, 0f)));
        var keys = new Vector3[steps + 1];
        float angle = (float)(Random.NextDouble() * 360.0);
        for (int i = 1; i < steps; i++)
        {
            float fade = fadeOut ? 1f - (float)i / steps : 1f;
            float radians = angle * MathF.PI / 180f;
            keys[i] = new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, 0f) * fade;
            angle += 180f + (float)((Random.NextDouble() * 2.0 - 1.0) * randomness);
        }
        return To(getter, setter, Vector3.Zero, duration, (start, _, t) =>
        {
            float scaled = t * steps;
            int index = Math.Min((int)scaled, steps - 1);
            return start + Vector3.Lerp(keys[index], keys[index + 1], scaled - index);
        }).SetEase(Ease.Linear);
    }

    /// <summary>Advances every root tween: unscaled ones by <paramref name="unscaledDeltaTime"/>, the rest by <paramref name="deltaTime"/>.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        int count = _tweens.Count;
        if (count == 0) return;
        if (_snapshot.Length < count) _snapshot = new Tween[Math.Max(count, _snapshot.Length * 2)];
        _tweens.CopyTo(_snapshot);
        for (int i = 0; i < count; i++)
        {
            var tween = _snapshot[i];
            if (tween.IsActive && !tween.IsNested) tween.Advance(tween.IsIndependentUpdate ? unscaledDeltaTime : deltaTime);
        }
        Array.Clear(_snapshot, 0, count);
        Compact();
    }

    /// <summary>Kills the root tweens whose target or id is <paramref name="targetOrId"/>; gives how many.</summary>
    public int Kill(object targetOrId, bool complete = false) =>
        ForEachMatch(targetOrId, tween => tween.Kill(complete));

    /// <summary>Completes the root tweens whose target or id is <paramref name="targetOrId"/>; gives how many.</summary>
    public int Complete(object targetOrId, bool withCallbacks = false) =>
        ForEachMatch(targetOrId, tween => tween.Complete(withCallbacks));

    /// <summary>Kills every tween (a restart).</summary>
    public int KillAll(bool complete = false) => ForEachMatch(null, tween => tween.Kill(complete));

    /// <summary>True while a live root tween has this target or id.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in _tweens)
            if (tween.IsActive && !tween.IsNested && Matches(tween, targetOrId)) return true;
        return false;
    }

    internal void NotifyKilled() => _needsCompaction = true;

    private T Register<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    private int ForEachMatch(object? targetOrId, Action<Tween> action)
    {
        var matches = new List<Tween>();
        foreach (var tween in _tweens)
            if (tween.IsActive && !tween.IsNested && (targetOrId == null || Matches(tween, targetOrId))) matches.Add(tween);
        foreach (var tween in matches) action(tween);
        Compact();
        return matches.Count;
    }

    private static bool Matches(Tween tween, object targetOrId) =>
        Equals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);

    private void Compact()
    {
        bool hasNested = false;
        foreach (var tween in _tweens)
            if (tween.IsNested) { hasNested = true; break; }
        if (!_needsCompaction && !hasNested) return;
        _needsCompaction = false;
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
