namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>A city scene's weather: its effects and how the next one and the pause before it are chosen.</summary>
public interface IClimateEffectsSceneSettings
{
    IReadOnlyList<IClimateEffect> ClimateEffects { get; }

    IClimateEffect? SelectNextClimateEffect(IClimateEffect? current);

    float CalculateDelayForNextClimateEffect(IClimateEffect? current);
}
