namespace Duskwold.Modules.Castle.Persistence;

/// <summary>The save document's part for the castle; its members belong to that module.</summary>
public class CastleSaveModel
{
}
