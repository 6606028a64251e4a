using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Effects;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>
/// A burst now and then while its weather plays (a gust of leaves, a swirl of sand): the sprite burst of its own
/// object, thrown somewhere in the camera's view after a random wait, and again after each wait once it has faded;
/// or, not repeating, only once for the city's scene. Without a wait it bursts as its weather starts.
/// </summary>
public sealed class ClimateEffectOneShotParticle : ClimateEffectElement
{
    [Inject] private EngineLoop _engine = null!;
    [Inject] private IRandom _random = null!;

    public bool Repeat { get; set; } = true;
    public bool HasDelay { get; set; } = true;
    public float MinDelay { get; set; } = 1f;
    public float MaxDelay { get; set; } = 2f;

    private SpriteBurst? _burst;
    private float _delayRemainingTime;

    /// <summary>The bursts thrown since the city's scene opened.</summary>
    public int PlayCount { get; private set; }

    public override void Initialize()
    {
        _burst = SceneObject.GetComponent<SpriteBurst>();
        _delayRemainingTime = 0f;
        PlayCount = 0;
        SceneObject.SetActive(false);
    }

    public override void Play(bool instant)
    {
        if (HasDelay) _delayRemainingTime = NextDelay();
        else Emit();
    }

    public override void Tick(float deltaTime)
    {
        if (!HasDelay || _burst is { IsPlaying: true } || (!Repeat && PlayCount >= 1)) return;
        _delayRemainingTime -= deltaTime;
        if (_delayRemainingTime >= 0f) return;
        Emit();
        _delayRemainingTime = NextDelay();
    }

    // A burst in flight has thrown all it throws: it fades out by itself, and no new one starts once stopped.
    public override void Stop(bool instant)
    {
    }

    public override void Dispose() => SceneObject.SetActive(false);

    private void Emit()
    {
        SceneObject.SetActive(true);
        var camera = _engine.World.MainCamera;
        var spread = new Vector2(camera.HalfWidth, camera.OrthographicSize) * 0.8f;
        var at = new Vector2(camera.Position.X, camera.Position.Y) + new Vector2(_random.Range(-spread.X, spread.X), _random.Range(-spread.Y, spread.Y));
        _burst?.Play(new Vector3(at, 0));
        PlayCount++;
    }

    private float NextDelay() => _random.Range(MinDelay, MaxDelay);
}
