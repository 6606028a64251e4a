namespace Duskwold.Modules.Collections.Persistence;

/// <summary>
/// A collection's level, and the highest level whose card rewards the server has settled: the levels above it are
/// asked for again after the next load (the upgrade's cards were spent, its card rewards not yet confirmed).
/// </summary>
public class CollectionSaveModel
{
    public string? id;
    public int level;
    public bool hasClaimedPrize;
    public int? cardsGrantedLevel;
}
