using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.UseCases;

/// <summary>The tool questions and actions of the mine screen.</summary>
public sealed class ToolsUseCases(IToolsSystem tools, IToolUsableSurface surface) : IMineTools
{
    /// <summary>Applicable there and at least one tool left.</summary>
    public bool CanUseTool(eToolType type, int row, int column) =>
        tools.GetToolController(type) is { } tool && tool.CanBeAppliedInCoordinate(surface, row, column) && HasEnoughTools(type);

    public bool HasEnoughTools(eToolType type) => GetToolAmount(type) > 0;

    public double GetToolAmount(eToolType type) => tools.GetToolController(type)?.GetToolAmount() ?? 0;

    /// <summary>Spends one tool; false when there was none.</summary>
    public bool ConsumeTool(eToolType type) => tools.GetToolController(type)?.UseToolAmount(1) == true;

    /// <summary>Applies the tool there when it may be applied; the amount is not asked here (it was spent before).</summary>
    public void ApplyTool(eToolType type, int row, int column)
    {
        if (tools.GetToolController(type) is { } tool && tool.CanBeAppliedInCoordinate(surface, row, column))
        {
            tool.ApplyToolInCoordinate(surface, row, column);
        }
    }

    /// <summary>False where the tool may not be used or none is left; otherwise whether some cell it reaches still has hardness.</summary>
    public bool WillCauseDamage(eToolType type, int row, int column) =>
        CanUseTool(type, row, column) && tools.GetToolController(type)!.WillDamageInCoordinate(surface, row, column);

    public IReadOnlyList<(int Row, int Column)> GetToolEffectArea(eToolType type, int row, int column) =>
        tools.GetToolController(type)?.GetEffectArea(surface, row, column) ?? [];

    public (int Row, int Column) GetAnimationCellCoords(eToolType type, int row, int column) =>
        tools.GetToolController(type)?.GetAnimationCellCoords(surface, row, column) ?? (row, column);
}
