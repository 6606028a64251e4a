using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.ClimateEffects.Services;

/// <summary>While an effect plays, the light fades to the effect's intensity; afterwards back to its own.</summary>
public sealed class ClimateEffectsEventsEmitter : IClimateEffectsEventsEmitter
{
    [Inject] private IGlobalLight _globalLight = null!;

    public void OnClimateEffectStarted(IClimateEffect effect) => _globalLight.SetIntensity(effect.GlobalLightIntensity);

    public void OnClimateEffectStopped(IClimateEffect effect) => _globalLight.ResetIntensity();
}
