namespace Duskwold.Modules.CastleImprovements.Persistence;

/// <summary>The save document's "castleImprovements" member: every improvement with a level above 0.</summary>
public class CastleImprovementsSaveModel
{
    public List<CastleImprovementSaveModel> improvements = [];
}
