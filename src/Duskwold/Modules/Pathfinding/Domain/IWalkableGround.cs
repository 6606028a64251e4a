using System.Numerics;

namespace Duskwold.Modules.Pathfinding.Domain;

/// <summary>Where the open city lets figures walk (its roads, bridges and plazas); everything else is closed by hand
/// after a scan, and the scan closes what buildings and other obstacles cover.</summary>
public interface IWalkableGround
{
    bool IsWalkable(Vector2 point);
}
