using Duskwold.Engine.Assets;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;

namespace Duskwold.Framework.Shared.Extensions;

public static class UiExtensions
{
    /// <summary>The canvas reference of sprite pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    /// <summary>Sizes the image to its sprite's pixels whatever the sprite's pixels per unit.</summary>
    public static void SetNativeSizeIgnorePPU(this Image image)
    {
        if (image.Sprite is not { } sprite)
        {
            return;
        }

        if (MathF.Abs(sprite.PixelsPerUnit - ReferencePixelsPerUnit) < 0.001f)
        {
            image.SetNativeSize();
            return;
        }

        var rect = image.RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new System.Numerics.Vector2(sprite.Texture.Width, sprite.Texture.Height);
    }

    /// <summary>Reveals the label's text character by character at <paramref name="speed"/> characters a second.</summary>
    public static Sequence DOTypewriterAnimation(this Text label, TweenManager tweens, float speed)
    {
        var length = label.ParsedLength;
        label.MaxVisibleCharacters = 0;
        var sequence = tweens.Sequence().SetId("UI");
        sequence.Append(tweens.To(() => label.MaxVisibleCharacters, v => label.MaxVisibleCharacters = v, length, length / speed).SetEase(Ease.Linear));
        return sequence;
    }
}
