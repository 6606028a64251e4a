using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.World.Rendering;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Effects;

/// <summary>
/// A short pooled effect: <see cref="Play"/> places it at a world point and throws its sprites outwards; when they
/// have faded it switches itself off and raises <see cref="Finished"/> (its pool takes it back). Switched off
/// early, it stops at once. The burst poses its own sprites each frame (after the frame's updates, on scaled time)
/// and keeps its sprites and their flight ends, which its seed fixes, from show to show: a burst played again
/// makes nothing, so a fight that throws one every few seconds leaves no garbage.
/// </summary>
public sealed class SpriteBurst : SceneComponent
{
    private readonly List<SpriteRenderer> _particles = new();
    private readonly List<Vector3> _ends = new();
    private BurstSettings? _endsFor;
    private float _elapsed;
    private bool _playing;

    public BurstSettings? Settings { get; set; }

    public bool IsPlaying => _playing;

    public event Action<SpriteBurst>? Finished;

    public void Play(Vector3 worldPosition)
    {
        if (Settings is not { } settings) return;
        // a burst played again while it runs starts over without telling its first show's end
        _playing = false;
        SceneObject.SetActive(true);
        Transform.Position = worldPosition;
        LayOut(settings);
        var count = Math.Max(0, settings.Count);
        for (int i = 0; i < count; i++)
        {
            var particle = Particle(i, settings);
            particle.Color = settings.Color ?? Color.White;
        }
        _elapsed = 0f;
        _playing = true;
        Pose(settings, 0f);
        // under a switched-off parent nothing would pose it: its show, unseen, is over at once
        if (!SceneObject.ActiveInHierarchy) End();
    }

    protected internal override void LateUpdate()
    {
        if (!_playing || Settings is not { } settings) return;
        _elapsed += SceneObject.Engine?.Time.DeltaTime ?? 0f;
        var length = Length(settings);
        Pose(settings, MathF.Min(_elapsed, length));
        if (_elapsed >= length) End();
    }

    protected internal override void OnDisable()
    {
        if (!_playing) return;
        _playing = false;
        Finished?.Invoke(this);
    }

    /// <summary>Each sprite flies out with an ease-out, shrinks with an ease-out and fades with an ease-in.</summary>
    private void Pose(BurstSettings settings, float time)
    {
        var length = Length(settings);
        var progress = length > 0f ? time / length : 1f;
        var flight = EaseFunctions.Evaluate(Ease.OutQuad, progress);
        var fade = EaseFunctions.Evaluate(Ease.InQuad, progress);
        var scale = new Vector3(settings.StartScale + (settings.EndScale - settings.StartScale) * flight);
        var alpha = (settings.Color ?? Color.White).A * (1f - fade);
        var count = Math.Max(0, settings.Count);
        for (int i = 0; i < count; i++)
        {
            var particle = _particles[i];
            particle.Transform.LocalPosition = _ends[i] * flight;
            particle.Transform.LocalScale = scale;
            particle.Color = particle.Color with { A = alpha };
        }
    }

    /// <summary>The show's seconds: none without sprites or with a length that is not a number of seconds.</summary>
    private static float Length(BurstSettings settings) =>
        settings.Count > 0 && float.IsFinite(settings.Duration) ? Math.Max(0f, settings.Duration) : 0f;

    /// <summary>Where each sprite's flight ends, drawn once for the settings from their seed (every show of a burst flies the same way).</summary>
    private void LayOut(BurstSettings settings)
    {
        if (ReferenceEquals(_endsFor, settings)) return;
        _endsFor = settings;
        _ends.Clear();
        var random = new Random(settings.Seed);
        var count = Math.Max(0, settings.Count);
        for (int i = 0; i < count; i++)
        {
            float angle = (i + (float)random.NextDouble() * 0.5f) / settings.Count * 2f * MathF.PI;
            _ends.Add(new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * settings.Distance * (0.7f + 0.3f * (float)random.NextDouble()));
        }
    }

    private void End()
    {
        _playing = false;
        SceneObject.SetActive(false);
        Finished?.Invoke(this);
    }

    private SpriteRenderer Particle(int index, BurstSettings settings)
    {
        while (_particles.Count <= index)
            _particles.Add(new SceneObject($"particle{_particles.Count}", SceneObject).AddComponent<SpriteRenderer>());
        var particle = _particles[index];
        particle.Sprite = settings.Sprite;
        particle.SortingLayerName = settings.SortingLayerName;
        particle.SortingOrder = settings.SortingOrder;
        particle.SceneObject.SetActive(true);
        return particle;
    }
}
