/*
 * One weather effect as its service drives it: Initialize, SetListener, Play, Tick until
 * HasFinished, then Stop, with Dispose when the scene's settings are replaced.
 */
namespace Duskwold.Modules.ClimateEffects.Domain;

public interface IClimateEffect
{
    string ID { get; }

    bool IsPlaying { get; }

    float RemainingDuration { get; }

    bool HasFinished { get; }

    float GlobalLightIntensity { get; }

    int Weight { get; }

    void Initialize();

    void Dispose();

    void SetListener(IClimateEffectsEventsEmitter emitter);

    void Tick(float deltaTime);

    void Play(bool instant);

    void Stop(bool instant);
}
