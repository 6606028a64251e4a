namespace Duskwold.Modules.Tutorials.Persistence;

/// <summary>The save document's part for the tutorials; its members belong to that module.</summary>
public class TutorialsPersistentData
{
}
