namespace Duskwold.Modules.GemsMultiplier.Persistence;

/// <summary>The save document's part for the gems multiplier; its members belong to that module.</summary>
public class GemsMultiplierSaveModel
{
}
