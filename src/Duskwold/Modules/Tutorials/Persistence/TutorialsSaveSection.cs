/*
 * Carries the completed tutorials between the save document and the progress service, holding no
 * state of its own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Tutorials.Persistence;

/// <summary>The "tutorials" member of the save document.</summary>
[SavePlace(Save = 150, Load = 180)]
public sealed class TutorialsSaveSection : SaveSection<TutorialsPersistentData>
{
    [Inject] private ITutorialProgressService _service = null!;

    public override string Key => "tutorials";

    /// <summary>
    /// Ignores the loaded data: the service's current state replaces it whole.
    /// </summary>
    public override TutorialsPersistentData? Save(TutorialsPersistentData? loaded) => _service.GeneratePersistentData();

    public override ValueTask Load(TutorialsPersistentData? model, SaveLoadContext context)
    {
        // Null is passed on as it is, so the service handles a missing section.
        _service.LoadPersistentData(model);
        return default;
    }
}
