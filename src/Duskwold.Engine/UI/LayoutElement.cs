using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>Sizes set by hand for the layout groups; a negative value leaves the size to the content. It wins over the content.</summary>
public sealed class LayoutElement : SceneComponent, ILayoutElement
{
    public float MinWidth { get; set => SetLayoutInput(ref field, value); } = -1f;
    public float MinHeight { get; set => SetLayoutInput(ref field, value); } = -1f;
    public float PreferredWidth { get; set => SetLayoutInput(ref field, value); } = -1f;
    public float PreferredHeight { get; set => SetLayoutInput(ref field, value); } = -1f;
    public float FlexibleWidth { get; set => SetLayoutInput(ref field, value); } = -1f;
    public float FlexibleHeight { get; set => SetLayoutInput(ref field, value); } = -1f;

    /// <summary>Leaves the object out of its parent's layout group.</summary>
    public bool IgnoreLayout { get; set => SetLayoutInput(ref field, value); }

    public float MinSize(int axis) => axis == 0 ? MinWidth : MinHeight;

    public float PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    public float FlexibleSize(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
