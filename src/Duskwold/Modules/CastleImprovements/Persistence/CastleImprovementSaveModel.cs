/*
 * Pairs an improvement's id with its level; restoring it clamps the level to the improvement's
 * range.
 */
namespace Duskwold.Modules.CastleImprovements.Persistence;

public class CastleImprovementSaveModel
{
    public string id = "";
    public int level;
}
