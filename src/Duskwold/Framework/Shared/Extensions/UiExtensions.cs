using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;

namespace Duskwold.Framework.Shared.Extensions;

public static class UiExtensions
{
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
