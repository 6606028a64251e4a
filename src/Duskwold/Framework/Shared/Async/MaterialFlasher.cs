using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Flashes a float value of its renderer's material: it flashes and ends back at the off value.</summary>
public sealed class MaterialFlasher : SceneComponent
{
    private string _parameterName = SpriteMaterial.FlashAmount;
    private float _flashDuration = 0.1f;
    public float FlashOffValue { get; }
    private float _flashOnValue = 1f;

    [Inject] private TweenManager _tweens = null!;

    public void Flash()
    {
        if (GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }

        var tweens = _tweens;
        tweens.Kill(renderer);
        SetValue(renderer, _parameterName, FlashOffValue);
        tweens.To(() => GetValue(renderer, _parameterName), v => SetValue(renderer, _parameterName, v), _flashOnValue, _flashDuration)
            .SetEase(Ease.Flash, 2, 0).SetTarget(renderer);
    }

    public static void SetValue(SpriteRenderer material, string parameterName, float value) => material.SetFloat(parameterName, value);

    public static float GetValue(SpriteRenderer material, string parameterName) => material.GetFloat(parameterName);
}
