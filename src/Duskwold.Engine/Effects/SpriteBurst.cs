using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.World.Rendering;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Effects;

/// <summary>
/// A short pooled effect: <see cref="Play"/> places it at a world point and throws its sprites outwards; when they
/// have faded it switches itself off and raises <see cref="Finished"/> (its pool takes it back). Switched off
/// early, it stops at once.
/// </summary>
public sealed class SpriteBurst : SceneComponent
{
    private readonly List<SpriteRenderer> _particles = new();
    private Sequence? _sequence;

    public BurstSettings? Settings { get; set; }

    public bool IsPlaying => _sequence is { IsActive: true };

    public event Action<SpriteBurst>? Finished;

    public void Play(Vector3 worldPosition)
    {
        if (Settings is not { } settings) return;
        _sequence?.Kill();
        SceneObject.SetActive(true);
        Transform.Position = worldPosition;
        var random = new Random(settings.Seed);
        var tweens = SceneObject.Engine is { } engine ? engine.Tweens : TweenManager.Current;
        var sequence = tweens.Sequence().SetTarget(this);
        for (int i = 0; i < Math.Max(0, settings.Count); i++)
        {
            var particle = Particle(i, settings);
            float angle = (i + (float)random.NextDouble() * 0.5f) / settings.Count * 2f * MathF.PI;
            var target = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * settings.Distance * (0.7f + 0.3f * (float)random.NextDouble());
            var color = settings.Color ?? Color.White;
            particle.Transform.LocalPosition = Vector3.Zero;
            particle.Transform.LocalScale = new Vector3(settings.StartScale);
            particle.Color = color;
            sequence.Join(tweens.To(() => particle.Transform.LocalPosition, v => particle.Transform.LocalPosition = v, target, settings.Duration).SetEase(Ease.OutQuad));
            sequence.Join(tweens.To(() => particle.Transform.LocalScale, v => particle.Transform.LocalScale = v, new Vector3(settings.EndScale), settings.Duration));
            sequence.Join(tweens.To(() => particle.Color.A, a => particle.Color = particle.Color with { A = a }, 0f, settings.Duration).SetEase(Ease.InQuad));
        }
        _sequence = sequence.OnComplete(End);
    }

    protected internal override void OnDisable()
    {
        if (_sequence is not { IsActive: true } running) return;
        _sequence = null;
        running.Kill();
        Finished?.Invoke(this);
    }

    private void End()
    {
        _sequence = null;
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
