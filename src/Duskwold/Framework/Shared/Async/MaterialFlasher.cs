using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Framework.Shared.Async;

/// <summary>
/// Flashes a float value of its renderer's material: it flashes and ends back at the off value. The flasher plays
/// the flash itself, after the frame's updates on scaled time: a figure flashes at every blow it takes, and a tween
/// for each would make its calls and a search of every tween for the one it replaces. Switched off mid-flash, it
/// ends at once.
/// </summary>
public sealed class MaterialFlasher : SceneComponent
{
    /// <summary>Up to the on value and back down again.</summary>
    private const float FlashSteps = 2f;

    private string _parameterName = SpriteMaterial.FlashAmount;
    private float _flashDuration = 0.1f;
    private const float FlashOffValue = 0f;
    private float _flashOnValue = 1f;

    private SpriteRenderer? _flashing;
    private float _elapsed;

    public void Flash()
    {
        if (GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }

        SetValue(renderer, _parameterName, FlashOffValue);
        _flashing = renderer;
        _elapsed = 0f;
    }

    public static void SetValue(SpriteRenderer material, string parameterName, float value) => material.SetFloat(parameterName, value);

    /// <summary>The renderer is given its off value as the flasher wakes (where every flash leaves it), so that the
    /// first flash of a figure in a fight does not make the renderer's table of values.</summary>
    protected override void Awake()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            SetValue(renderer, _parameterName, FlashOffValue);
        }
    }

    protected override void LateUpdate()
    {
        if (_flashing is null)
        {
            return;
        }

        _elapsed += SceneObject.Engine?.Time.DeltaTime ?? 0f;
        Show(_flashDuration > 0f ? _elapsed / _flashDuration : 1f);
    }

    protected override void OnDisable()
    {
        if (_flashing is not null)
        {
            Show(1f);
        }
    }

    private void Show(float progress)
    {
        var renderer = _flashing!;
        SetValue(renderer, _parameterName, FlashOffValue + (_flashOnValue - FlashOffValue) * EaseFunctions.Evaluate(Ease.Flash, progress, FlashSteps));
        if (progress >= 1f)
        {
            _flashing = null;
        }
    }
}
