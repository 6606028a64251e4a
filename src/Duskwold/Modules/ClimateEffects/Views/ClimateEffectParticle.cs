/*
 * Creates a set of sprite particles once and moves them each frame in view-relative coordinates.
 * Play and Stop set the direction of the fade; Update, which runs on the engine's frame time
 * rather than the effect's Tick, moves the shared strength up or down, so a fade goes on after the
 * effect has stopped. That strength scales the alpha of the whole set.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>
/// Weather particles over the view: rain streaks, blown sand or falling leaves. The particles live in the camera's
/// view and wrap round its edges, so the weather covers the screen at every pan and zoom; they fade in and out.
/// </summary>
public sealed class ClimateEffectParticle : ClimateEffectElement
{
    [Inject] private EngineLoop _engine = null!;
    [Inject] private IRandom _random = null!;

    public Sprite? Sprite { get; set; }
    public int Count { get; set; } = 120;
    public Vector2 Velocity { get; set; } = new(3f, -14f);
    public float Alpha { get; set; } = 0.8f;
    private int _sortingOrder = 500;

    private readonly List<(SpriteRenderer Renderer, Vector2 Offset, float Speed)> _particles = [];
    private float _strength;
    private bool _playing;

    /// <summary>
    /// Stays true through the fade-out, which keeps Update working until strength reaches 0.
    /// </summary>
    public bool IsPlaying => _playing || _strength > 0;

    public override void Initialize()
    {
        // A repeated Initialize keeps the particles already made; without a sprite none are made.
        if (_particles.Count > 0 || Sprite is null) return;
        for (var i = 0; i < Count; i++)
        {
            var particle = new SceneObject($"{SceneObject.Name}_{i}", SceneObject);
            var renderer = particle.AddComponent(new SpriteRenderer { Sprite = Sprite, SortingOrder = _sortingOrder, Color = Color.White.WithAlpha(0) });
            renderer.SetFloat(SpriteMaterial.FlashAmount, 0.35f);
            _particles.Add((renderer, new Vector2(_random.Value, _random.Value), _random.Range(0.75f, 1.25f)));
        }
        SetVisible(false);
    }

    public override void Play(bool instant)
    {
        _playing = true;
        if (instant) _strength = 1;
        SetVisible(true);
    }

    public override void Stop(bool instant)
    {
        _playing = false;
        if (instant)
        {
            _strength = 0;
            SetVisible(false);
        }
    }

    public override void Dispose() => Stop(true);

    protected override void Update()
    {
        if (!IsPlaying || _particles.Count == 0) return;
        var dt = _engine.Time.DeltaTime;
        // A full fade takes 2 seconds: a frame of 0.1 s shifts strength by 0.05.
        _strength = Math.Clamp(_strength + (_playing ? dt : -dt) / 2f, 0f, 1f);
        var camera = _engine.World.MainCamera;
        var half = new Vector2(camera.HalfWidth, camera.OrthographicSize);
        var size = half * 2;
        var origin = new Vector2(camera.Position.X, camera.Position.Y) - half;
        var colour = Color.White.WithAlpha(Alpha * _strength);
        for (var i = 0; i < _particles.Count; i++)
        {
            var (renderer, offset, speed) = _particles[i];
            // Offsets are fractions of the view, so the world distance is divided by the view's
            // size. With a view 10 high, speed 1 and dt 0.1, a velocity of -14 moves Y by -0.14.
            offset += Velocity * speed * dt / size;
            // Subtracting the floor wraps the offset into 0 to 1: -0.09 has floor -1 and becomes
            // 0.91, re-entering near the top.
            offset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
            _particles[i] = (renderer, offset, speed);
            renderer.Transform.Position = new Vector3(origin + offset * size, 0);
            renderer.Color = colour;
        }
        if (_strength <= 0) SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        foreach (var (renderer, _, _) in _particles) renderer.Enabled = visible;
    }
}
