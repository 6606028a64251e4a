using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>Sizes its own rect to its content's minimum or preferred size on each axis (a text, a layout group).</summary>
public sealed class ContentSizeFitter : SceneComponent
{
    public FitMode HorizontalFit { get; set => SetLayoutInput(ref field, value); }

    public FitMode VerticalFit { get; set => SetLayoutInput(ref field, value); }

    public FitMode Fit(int axis) => axis == 0 ? HorizontalFit : VerticalFit;
}
