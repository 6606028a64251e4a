/*
 * Runs the city's weather as a small state machine stepped by Tick: wait out a delay, play one
 * effect, stop it, wait again. SetSceneSettings hands over the scene's effects and starts the
 * first delay; without settings Tick and Play do nothing. Both start effects through PlayEffect,
 * so the one before is stopped first. The effects report their start and stop to the emitter,
 * which moves the light.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Views;

namespace Duskwold.Modules.ClimateEffects.Services;

/// <summary>
/// After a random pause the scene's settings choose the next effect, which plays for its random time and stops;
/// the switch is the day/night lighting preference, shared with the clock.
/// </summary>
public sealed class ClimateEffectsService : IClimateEffectsService, IClimateEffectsGameService
{
    public const string EnabledPref = "DUSKWOLD_DAYNIGHT_ENABLED";

    [Inject] private IClimateEffectsEventsEmitter _eventsEmitter = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private DiContainer _container = null!;

    private static readonly IReadOnlyList<IClimateEffect> NoEffects = [];
    private IClimateEffectsSceneSettings? _sceneSettings;
    private float _delayRemainingTime = float.MaxValue;
    private bool _enabledCached = true;
    private bool _isPaused;

    public IReadOnlyList<IClimateEffect> ClimateEffects => _sceneSettings?.ClimateEffects ?? NoEffects;

    public IClimateEffect? CurrentEffect { get; private set; }

    public void Enable() => _enabledCached = true;

    public void Disable() => _enabledCached = false;

    public void Initialize()
    {
        _sceneSettings = null;
        CurrentEffect = null;
        _isPaused = false;
        // A missing preference counts as on; a stored value other than 1 turns the weather off.
        _enabledCached = _preferences.GetInt(EnabledPref, 1) == 1;
    }

    public void Dispose()
    {
        // The light is the world's and outlives the city: a weather that goes with its city gives its dimming back,
        // or the next city (an uncursed islands has no weather to lift it) stays at the rain's light.
        if (CurrentEffect is { IsPlaying: true } playing) _eventsEmitter.OnClimateEffectStopped(playing);
        CurrentEffect?.Dispose();
        CurrentEffect = null;
        _sceneSettings = null;
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public void SetSceneSettings(IClimateEffectsSceneSettings? settings)
    {
        if (_sceneSettings != null)
        {
            foreach (var effect in _sceneSettings.ClimateEffects)
            {
                // The old effects are stopped before they are disposed, so the emitter hears of
                // each stop and gives the light back.
                effect.Stop(false);
                effect.Dispose();
            }
        }
        _sceneSettings = settings;
        if (settings != null)
        {
            foreach (var effect in settings.ClimateEffects)
            {
                effect.Initialize();
                effect.SetListener(_eventsEmitter);
            }
        }
        CurrentEffect = null;
        _delayRemainingTime = settings?.CalculateDelayForNextClimateEffect(null) ?? float.MaxValue;
    }

    public void RefreshClimateEffects()
    {
        var settings = _scenes.FindObjectOfType<ClimateEffectsSceneSettings>();
        // Injection comes first, because SetSceneSettings at once asks the settings for a delay,
        // and they may read injected members to answer.
        if (settings != null) _container.InjectHierarchy(settings.SceneObject);
        SetSceneSettings(settings);
    }

    public void Tick(float deltaTime)
    {
        if (_sceneSettings is null || _isPaused) return;
        if (CurrentEffect is { } current)
        {
            if (!current.IsPlaying) return;
            // While switched off, a playing effect skips its tick and falls through to the stop
            // below instead of running out its time.
            if (_enabledCached)
            {
                current.Tick(deltaTime);
                if (!current.HasFinished) return;
            }
            current.Stop(false);
            CurrentEffect = null;
            _delayRemainingTime = _sceneSettings.CalculateDelayForNextClimateEffect(null);
            return;
        }
        if (!_enabledCached) return;
        _delayRemainingTime -= deltaTime;
        // Only a delay below zero ends the wait: a delay of 0 starts an effect on the next tick
        // with a positive delta. If the choice is null, the delay stays negative and the next tick
        // asks again.
        if (_delayRemainingTime >= 0) return;
        PlayEffect(_sceneSettings.SelectNextClimateEffect(null));
    }

    public void Play(string climateID)
    {
        if (_sceneSettings is null) return;
        // An unknown id gives null, which stops the current effect and leaves none current.
        PlayEffect(_sceneSettings.ClimateEffects.FirstOrDefault(e => e.ID == climateID));
    }

    public void Stop() => CurrentEffect?.Stop(false);

    private void PlayEffect(IClimateEffect? effect)
    {
        CurrentEffect?.Stop(false);
        CurrentEffect = effect;
        effect?.Play(false);
    }
}
