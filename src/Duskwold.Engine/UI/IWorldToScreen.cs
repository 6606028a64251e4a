using System.Numerics;

namespace Duskwold.Engine.UI;

/// <summary>Maps world points to screen pixels (origin top-left, y down): what a world-space canvas is drawn through.</summary>
public interface IWorldToScreen
{
    Vector2 WorldToScreen(Vector3 world);
}
