namespace Duskwold.Modules.CastleImprovements.Persistence;

/// <summary>The save document's part for the castle improvements; its members belong to that module.</summary>
public class CastleImprovementsSaveModel
{
}
