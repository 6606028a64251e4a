/*
 * Connects the save document to the generators' persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.ResourceGenerators.Persistence;

/// <summary>The "resourceGenerators" member of the save document.</summary>
[SavePlace(Save = 130, Load = 170)]
public sealed class ResourceGeneratorsSaveSection : SaveSection<ResourceGeneratorsSaveModel>
{
    [Inject] private IResourceGeneratorPersistenceService _service = null!;

    public override string Key => "resourceGenerators";

    /// <summary>
    /// The previously loaded model is ignored; the section is rebuilt from the running generators.
    /// </summary>
    public override ResourceGeneratorsSaveModel? Save(ResourceGeneratorsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(ResourceGeneratorsSaveModel? model, SaveLoadContext context)
    {
        // A null model is passed on unchanged. Loading is synchronous, so the returned ValueTask
        // is already complete.
        _service.Load(model);
        return default;
    }
}
