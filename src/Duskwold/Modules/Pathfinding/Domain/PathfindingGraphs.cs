namespace Duskwold.Modules.Pathfinding.Domain;

public static class PathfindingGraphs
{
    public const int City = 0;
    public const int Battlefield = 1;
    public const int Castle = 2;

    /// <summary>The city grid covers every city: 32 × 48 units around the origin, two nodes per unit.</summary>
    public const float CityNodeSize = 0.5f;
    public const int CityWidthNodes = 64;
    public const int CityDepthNodes = 96;
}
