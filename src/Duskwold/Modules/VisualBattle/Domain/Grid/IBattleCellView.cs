using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>The scene view of a cell: one visual configuration shown at a time ("empty", "deployable", "deployed_" + army id, "droppable").</summary>
public interface IBattleCellView
{
    string Id { get; set; }

    /// <summary>World position; a stack on the cell stands here.</summary>
    Vector3 Position { get; set; }

    void ShowVisualConfiguration(string configId);
}
