namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>A cell as the board draws it.</summary>
/// <param name="Background">One of the type's pictures, drawn at random (none for a dug-out cell).</param>
/// <param name="RewardIcon">The prize's picture; null without a prize or without a picture for it.</param>
/// <param name="Cracked">Worn down, not yet dug out.</param>
/// <param name="Visible">Revealed.</param>
/// <param name="RewardId">The prize id; empty without one.</param>
/// <param name="HasRewardToClaim">Dug out with its prize not granted yet.</param>
public sealed record MineCellUIModel(
    string Id,
    eUIMineCellType Type,
    string? Background,
    string? RewardIcon,
    int Row,
    int Column,
    bool Cracked,
    bool Visible,
    string RewardId,
    bool HasRewardToClaim);
