namespace Duskwold.Engine.UI;

/// <summary>Sizes a layout group or a size fitter reads from an object; a negative value means "no opinion".</summary>
public interface ILayoutElement
{
    /// <summary>The minimum size along an axis (0 width, 1 height).</summary>
    float MinSize(int axis);

    float PreferredSize(int axis);

    float FlexibleSize(int axis);
}
