namespace Duskwold.Modules.Witch.Persistence;

/// <summary>The save document's part for the witch; its members belong to that module.</summary>
public class WitchSaveModel
{
}
