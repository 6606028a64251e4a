namespace Duskwold.Modules.Improvements.Persistence;

/// <summary>The save document's part for the improvements; its members belong to that module.</summary>
public class ImprovementsSaveModel
{
}
