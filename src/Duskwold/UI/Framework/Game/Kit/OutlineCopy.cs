using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>
/// The dark copy under a white text (<see cref="GameKit.Outline"/>): reads what the text says, and how it is laid out
/// (a title told later to take a smaller type), before it is drawn, so the two stay one over the other.
/// </summary>
public sealed class OutlineCopy : SceneComponent
{
    public Text? Source { get; set; }

    private Text? _copy;

    /// <summary>Gives the copy the source's text and every setting its layout reads.</summary>
    public static void Follow(Text copy, Text source)
    {
        copy.Value = source.Value;
        copy.FontSize = source.FontSize;
        copy.Style = source.Style;
        copy.Alignment = source.Alignment;
        copy.Overflow = source.Overflow;
        copy.Wrap = source.Wrap;
        copy.AutoSize = source.AutoSize;
        copy.ShrinkToFit = source.ShrinkToFit;
        copy.FontSizeMin = source.FontSizeMin;
        copy.FontSizeMax = source.FontSizeMax;
        copy.LineSpacing = source.LineSpacing;
    }

    protected override void LateUpdate()
    {
        _copy ??= SceneObject.GetComponent<Text>();
        if (Source != null && _copy != null)
        {
            // the setters change nothing (and lay nothing out again) while the source has not changed
            Follow(_copy, Source);
        }
    }
}
