using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Framework.Widgets.Cascades;

/// <summary>
/// A particle system for the UI: every <see cref="RepeatInterval"/> seconds, <see cref="Cycles"/> times, it throws
/// <see cref="BurstCount"/> images of one sprite up and out; they fall back and fade. At most
/// <see cref="MaxParticles"/> fly at once. Driven by the engine's tweens, so it steps with the game's clock.
/// </summary>
public sealed class UiParticleBurster : SceneComponent
{
    private readonly List<Image> _particles = new();
    private Sequence? _emission;
    private int _seed = 17;

    /// <summary>Particles in each burst (the system's fixed count).</summary>
    public int BurstCount { get; set; } = 5;

    public int Cycles { get; set; } = 1;

    public float RepeatInterval { get; set; } = 0.4f;

    public int MaxParticles { get; set; } = 50;

    public string Sprite { get; set; } = UiSprites.Dot;

    public float ParticleSize { get; set; } = 72f;

    /// <summary>The colour each particle is thrown in (white keeps its sprite's own colours).</summary>
    public Color Tint { get; set; } = Color.White;

    public float Lifetime { get; set; } = 1.1f;

    public float Spread { get; set; } = 260f;

    public float Rise { get; set; } = 220f;

    public bool IsPlaying => _emission is { IsActive: true };

    /// <summary>Particles in flight now.</summary>
    public int AliveParticles => _particles.Count(p => p.SceneObject.ActiveSelf);

    public void Play()
    {
        Stop();
        var tweens = UiTweens.For(SceneObject);
        var emission = tweens.Sequence().SetTarget(this);
        for (int cycle = 0; cycle < Math.Max(1, Cycles); cycle++)
        {
            emission.InsertCallback(cycle * RepeatInterval, Burst);
        }

        emission.AppendInterval(Lifetime);
        _emission = emission;
    }

    public void Stop()
    {
        _emission?.Kill();
        _emission = null;
        foreach (var particle in _particles)
        {
            particle.DOKill(particle.SceneObject);
            particle.Transform.DOKill(particle.SceneObject);
            particle.SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable() => Stop();

    private void Burst()
    {
        var random = new Random(_seed++);
        for (int i = 0; i < BurstCount && AliveParticles < MaxParticles; i++)
        {
            Throw(FreeParticle(), random);
        }
    }

    private void Throw(Image particle, Random random)
    {
        var tweens = UiTweens.For(SceneObject);
        var rect = particle.SceneObject.RectTransform;
        float sideways = ((float)random.NextDouble() * 2f - 1f) * Spread;
        float peak = Rise * (0.6f + 0.4f * (float)random.NextDouble());
        rect.AnchoredPosition = Vector2.Zero;
        particle.Color = Tint;
        particle.SceneObject.SetActive(true);
        float t = 0f;
        tweens.To(() => t, v =>
        {
            t = v;
            // A thrown arc: up to the peak halfway, then down below where it started.
            rect.AnchoredPosition = new Vector2(sideways * v, peak * (4f * v * (1f - v) - 0.5f * v * v));
        }, 1f, Lifetime).SetTarget(particle.Transform).SetEase(Ease.Linear);
        tweens.Sequence().SetTarget(particle)
            .AppendInterval(Lifetime * 0.6f)
            .Append(particle.DOFade(0f, Lifetime * 0.4f))
            .AppendCallback(() => particle.SceneObject.SetActive(false));
    }

    private Image FreeParticle()
    {
        var free = _particles.FirstOrDefault(p => !p.SceneObject.ActiveSelf);
        if (free == null)
        {
            var placed = UiKit.Placed(SceneObject, "Particle" + _particles.Count, Vector2.Zero, new Vector2(ParticleSize));
            free = placed.AddComponent<Image>();
            free.RaycastTarget = false;
            _particles.Add(free);
        }

        UiKit.Named(free, Sprite, slice: false);
        return free;
    }
}
