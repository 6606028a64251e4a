namespace Duskwold.Engine.UI;

/// <summary>Inner padding of a layout group, canvas units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public float Along(int axis) => axis == 0 ? Left + Right : Top + Bottom;

    /// <summary>The padding at the start of an axis: left for x, top for y.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;
}
