/*
 * Joins the permanent improvement levels to the save document by passing both directions to the
 * persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Improvements.Persistence;

/// <summary>The "globalImprovements" member of the save document.</summary>
[SavePlace(Save = 50, Load = 70)]
public sealed class GlobalImprovementsSaveSection : SaveSection<ImprovementsSaveModel>
{
    [Inject] private IImprovementsPersistenceService _service = null!;

    public override string Key => "globalImprovements";

    /// <summary>
    /// The record is built from the current levels; the one that was loaded is not consulted.
    /// </summary>
    public override ImprovementsSaveModel? Save(ImprovementsSaveModel? loaded) => _service.SaveGlobalImprovements();

    public override ValueTask Load(ImprovementsSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // The service has finished by now, so an already completed task is returned.
        return default;
    }
}
