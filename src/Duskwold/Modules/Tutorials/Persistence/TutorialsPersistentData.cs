namespace Duskwold.Modules.Tutorials.Persistence;

/// <summary>The save document's part for the tutorials: the completed ones, in the order they were completed.</summary>
public class TutorialsPersistentData
{
    /// <summary>Always written empty and never read; kept so the record keeps its shape.</summary>
    public Dictionary<string, int> tutorialsSteps = [];

    public List<string> completedTutorials = [];
}
