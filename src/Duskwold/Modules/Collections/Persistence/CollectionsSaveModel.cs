namespace Duskwold.Modules.Collections.Persistence;

/// <summary>The save document's part for the card collections; its members belong to that module.</summary>
public class CollectionsSaveModel
{
}
