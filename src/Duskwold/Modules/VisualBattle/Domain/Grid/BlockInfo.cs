using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>What blocks a cell: a scene obstacle for the whole battle, or the stack standing on it.</summary>
public readonly struct BlockInfo(eBlockType blockType, IVisualUnitGroupController? blockingObject)
{
    public eBlockType BlockType { get; } = blockType;

    /// <summary>The blocking stack; none for an obstacle.</summary>
    public IVisualUnitGroupController? BlockingObject { get; } = blockingObject;
}
