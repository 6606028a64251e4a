using Duskwold.Engine.Scenes;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// The mine screen's one way to the dig game: it opens and closes it, reads the board as records, asks and uses the
/// tools, grants the prizes of cleared cells and offers more tools when they run out.
/// </summary>
public interface IUIMineService
{
    void StartAndLoadGame();

    void SaveAndCloseGame();

    MineLevelUIModel GetUIMineLevelModel();

    /// <summary>Spends one tool; false when none was left.</summary>
    bool OnMineToolUseStarted(eToolType tool);

    void OnMineToolUseFinished(eToolType tool, int row, int column);

    bool CanUseToolOnCell(eToolType tool, int row, int column);

    bool HasEnoughTools(eToolType tool);

    /// <summary>Grants a cleared cell's prize, flying from <paramref name="source"/> (a tool to <paramref name="toolTarget"/>, its button).</summary>
    void OnRewardClaimed(string cellId, SceneObject? source, SceneObject? toolTarget);

    /// <summary>The cleared cells of the board whose prize is still to be granted (a grant that failed).</summary>
    IEnumerable<(string CellId, string PrizeId)> UnclaimedPrizes();

    IReadOnlyList<(int Row, int Column)> GetToolEffectArea(eToolType tool, int row, int column);

    bool WillToolCauseDamage(eToolType tool, int row, int column);

    (int Row, int Column) GetAnimationCellCoords(eToolType tool, int row, int column);

    /// <summary>The not-enough-tools popup, which offers the shop's mine tools.</summary>
    void OnNotEnoughTools(eToolType tool);

    /// <summary>The cell a newcomer is best shown digging (see the dig game); null when none can be dug.</summary>
    (int Row, int Column)? GetBestCellToDig();

    /// <summary>The cells dug out in this city so far.</summary>
    int GetClearedCellsCount();

    /// <summary>How many of the tool the counter shows: the amount held less what is still flying to it.</summary>
    int GetShownToolAmount(eToolType tool);

    /// <summary>The tool's picture on the bar, as the mine's settings name it; none when they name none.</summary>
    string? GetToolSprite(eToolType tool);

    /// <summary>The player's own jewel, the one the board's jewels turn into; empty before the player has one.</summary>
    string Jewel { get; }

    /// <summary>The pickaxes the village makes by itself; none when it has no pickaxe generator.</summary>
    MinePickaxeGenerationUIModel? GetPickaxeGeneration();
}
