namespace Duskwold.Modules.Mine.Domain;

/// <summary>The tool questions and actions of the mine screen, each for one tool.</summary>
public interface IMineTools
{
    /// <summary>Applicable there and at least one tool left.</summary>
    bool CanUseTool(eToolType type, int row, int column);

    bool HasEnoughTools(eToolType type);

    double GetToolAmount(eToolType type);

    /// <summary>Spends one tool; false when none was left.</summary>
    bool ConsumeTool(eToolType type);

    void ApplyTool(eToolType type, int row, int column);

    bool WillCauseDamage(eToolType type, int row, int column);

    IReadOnlyList<(int Row, int Column)> GetToolEffectArea(eToolType type, int row, int column);

    /// <summary>The cell the tool plays its animation on.</summary>
    (int Row, int Column) GetAnimationCellCoords(eToolType type, int row, int column);
}
