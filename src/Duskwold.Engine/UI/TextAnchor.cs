namespace Duskwold.Engine.UI;

/// <summary>Where a layout group puts its children when they do not fill it.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
