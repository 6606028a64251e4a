namespace Duskwold.Modules.ResourceGenerators.Persistence;

public class ResourceGeneratorSaveModel
{
    /// <summary>The generated currency.</summary>
    public string id = "";

    /// <summary>Generator seconds until the next batch.</summary>
    public float timeUntilNextBatch;
}
