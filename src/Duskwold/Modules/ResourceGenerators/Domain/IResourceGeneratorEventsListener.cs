/*
 * Receives a generator's credited amounts and its changes between working and standing.
 */
namespace Duskwold.Modules.ResourceGenerators.Domain;

public interface IResourceGeneratorEventsListener
{
    void OnResourceGenerated(string resource, int amount);

    void OnGeneratorWorkingChanged(string resource, bool isGenerating);
}
