using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.DayNightCycle.Services;

/// <summary>The world's global 2D light: the clock sets its colour, the weather fades its intensity over 5 s.</summary>
public sealed class GlobalLight(GlobalLight2D light, TweenManager tweens) : IGlobalLight
{
    public const float FadeSeconds = 5f;

    private readonly float _originalIntensity = light.Intensity;
    private Tweener<float>? _fade;

    public void SetColor(Color color) => light.Color = color;

    public void SetIntensity(float intensity) => FadeTo(intensity);

    public void ResetIntensity() => FadeTo(_originalIntensity);

    private void FadeTo(float target)
    {
        _fade?.Kill();
        _fade = tweens.To(() => light.Intensity, v => light.Intensity = v, target, FadeSeconds);
    }
}
