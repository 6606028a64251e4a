using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The one unit figure a preview shows: a preview camera that draws the preview layer looks at it.</summary>
public interface IBattleUnitRenderService
{
    /// <summary>Where the shown figure stands in the world (the middle of its feet).</summary>
    Vector3 RenderPoint { get; }

    /// <summary>
    /// Shows the figure of the unit alone: the one shown before goes, the unit's is made the first time and kept.
    /// A unit with no figure leaves none shown.
    /// </summary>
    void SetUnitRender(string unitId);
}
