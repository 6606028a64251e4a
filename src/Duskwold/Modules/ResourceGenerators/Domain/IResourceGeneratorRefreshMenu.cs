namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>A screen that shows generators (the mine, the shop) and follows their batches and working state.</summary>
public interface IResourceGeneratorRefreshMenu
{
    void OnResourceGenerated(string resource, int amount);

    void OnGeneratorWorkingChanged(string resource, bool isGenerating);
}
