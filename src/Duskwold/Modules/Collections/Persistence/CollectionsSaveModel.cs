namespace Duskwold.Modules.Collections.Persistence;

/// <summary>The save document's part for the card collections: one record per collection, in the configuration's order.</summary>
public class CollectionsSaveModel
{
    public List<CollectionSaveModel>? collections = new();
}
