using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// Scales a screen canvas against a reference resolution (portrait 1080×1920): the scale is the log-space blend of
/// the width ratio and the height ratio by <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : SceneComponent
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public Vector2 ReferenceResolution { get; set => SetLayoutInput(ref field, value); } = DefaultReferenceResolution;

    public float MatchWidthOrHeight { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Pixels per canvas unit for a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        float logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
