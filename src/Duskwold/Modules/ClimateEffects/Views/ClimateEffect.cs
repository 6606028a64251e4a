/*
 * Times one weather effect and passes calls on to the elements found beneath its object. Play
 * draws a random duration that Tick counts down; the owner watches HasFinished and calls Stop,
 * since the effect does not end itself. Start and stop are reported to the listener, if one is
 * set.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>One weather effect of a city scene; its id is its object's name.</summary>
public sealed class ClimateEffect : SceneComponent, IClimateEffect
{
    [Inject] private IRandom _random = null!;

    public int Weight { get; set; } = 1;
    public float MinDuration { get; set; } = 1f;
    public float MaxDuration { get; set; } = 1f;
    public float GlobalLightIntensity { get; set; } = 1f;

    private IClimateEffectsEventsEmitter? _eventsEmitter;
    private List<ClimateEffectElement> _elements = [];

    public string ID => SceneObject.Name;

    public bool IsPlaying { get; private set; }

    public float RemainingDuration { get; private set; }

    /// <summary>
    /// Strictly below zero, so an idle effect, left at 0 by Initialize and Stop, does not count as
    /// finished.
    /// </summary>
    public bool HasFinished => RemainingDuration < 0;

    public void Initialize()
    {
        // Inactive objects are included because ClimateEffectOneShotParticle switches its own
        // object off until it bursts.
        _elements = SceneObject.GetComponentsInChildren<ClimateEffectElement>(includeInactive: true);
        RemainingDuration = 0;
        foreach (var element in _elements) element.Initialize();
    }

    public void Dispose()
    {
        foreach (var element in _elements) element.Dispose();
    }

    public void SetListener(IClimateEffectsEventsEmitter emitter) => _eventsEmitter = emitter;

    public void Tick(float deltaTime)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        RemainingDuration -= deltaTime;
        foreach (var element in _elements) element.Tick(deltaTime);
    }

    public void Play(bool instant)
    {
        IsPlaying = true;
        RemainingDuration = _random.Range(MinDuration, MaxDuration);
        foreach (var element in _elements) element.Play(instant);
        _eventsEmitter?.OnClimateEffectStarted(this);
    }

    public void Stop(bool instant)
    {
        IsPlaying = false;
        RemainingDuration = 0;
        foreach (var element in _elements) element.Stop(instant);
        _eventsEmitter?.OnClimateEffectStopped(this);
    }

    protected override void OnEnable()
    {
        // Disabling leaves IsPlaying and RemainingDuration as they were, so enabling again
        // restarts the elements for the time left, with no new start event.
        if (IsPlaying) foreach (var element in _elements) element.Play(false);
    }

    protected override void OnDisable()
    {
        foreach (var element in _elements) element.Stop(true);
    }
}
