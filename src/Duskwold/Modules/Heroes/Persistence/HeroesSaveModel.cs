namespace Duskwold.Modules.Heroes.Persistence;

/// <summary>The save document's part for the heroes; its members belong to that module.</summary>
public class HeroesSaveModel
{
}
