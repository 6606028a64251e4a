/*
 * Receives a notice, with the effect concerned, at start and stop.
 */
namespace Duskwold.Modules.Climate.Domain;

public interface IClimateEffectsEventsEmitter
{
    void OnClimateEffectStarted(IClimateEffect effect);

    void OnClimateEffectStopped(IClimateEffect effect);
}
