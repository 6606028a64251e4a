using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Modules.ClimateEffects.Views;

/// <summary>A city scene's weather: effects chosen by weight after a random pause.</summary>
public class ClimateEffectsSceneSettings : SceneComponent, IClimateEffectsSceneSettings
{
    [Inject] protected IRandom _random = null!;

    public List<ClimateEffect> Effects { get; } = [];
    private float _minDelayBetweenEffects = 20f;
    private float _maxDelayBetweenEffects = 60f;

    public IReadOnlyList<IClimateEffect> ClimateEffects => Effects;

    public virtual float CalculateDelayForNextClimateEffect(IClimateEffect? current) => _random.Range(_minDelayBetweenEffects, _maxDelayBetweenEffects);

    public virtual IClimateEffect? SelectNextClimateEffect(IClimateEffect? current) => PickByWeight(Effects, _random.Range(1, Effects.Sum(e => e.Weight) + 1));

    /// <summary>The first effect whose running sum of weights reaches <paramref name="roll"/> (1 to the total); the last
    /// effect when none does (all weights 0); none for an empty list.</summary>
    public static IClimateEffect? PickByWeight(IReadOnlyList<IClimateEffect> effects, int roll)
    {
        if (effects.Count == 0) return null;
        var sum = 0;
        foreach (var effect in effects)
        {
            sum += effect.Weight;
            if (sum >= roll) return effect;
        }
        return effects[^1];
    }
}
