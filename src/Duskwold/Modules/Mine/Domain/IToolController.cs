namespace Duskwold.Modules.Mine.Domain;

/// <summary>One tool: where it may be applied, which cells it reaches, how hard it hits and where its animation plays.</summary>
public interface IToolController
{
    eToolType ToolType { get; }

    int Damage { get; }

    double GetToolAmount();

    /// <summary>Spends tools; false (and nothing spent) when the player holds none.</summary>
    bool UseToolAmount(int amount);

    /// <summary>Reveals and digs every cell of the effect area, top to bottom, left to right, keeping to the aimed
    /// cells while the board scrolls under them.</summary>
    void ApplyToolInCoordinate(IToolUsableSurface surface, int row, int column);

    bool CanBeAppliedInCoordinate(IToolUsableSurface surface, int row, int column);

    /// <summary>The positions reached from the target, inside the board.</summary>
    IReadOnlyList<(int Row, int Column)> GetEffectArea(IToolUsableSurface surface, int row, int column);

    /// <summary>Some cell of the effect area still has hardness.</summary>
    bool WillDamageInCoordinate(IToolUsableSurface surface, int row, int column);

    (int Row, int Column) GetAnimationCellCoords(IToolUsableSurface surface, int row, int column);
}
