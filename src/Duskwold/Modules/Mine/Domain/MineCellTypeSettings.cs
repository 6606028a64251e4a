namespace Duskwold.Modules.Mine.Domain;

/// <summary>A dig cell type: its sprites (one is picked per cell) and whether a cell may be shown rotated.</summary>
public sealed record MineCellTypeSettings(string id, List<string> sprite, bool rotable = true);
