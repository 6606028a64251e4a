/*
 * Hears when a weather effect starts or stops playing.
 */
namespace Duskwold.Modules.ClimateEffects.Domain;

public interface IClimateEffectsEventsEmitter
{
    void OnClimateEffectStarted(IClimateEffect effect);

    void OnClimateEffectStopped(IClimateEffect effect);
}
