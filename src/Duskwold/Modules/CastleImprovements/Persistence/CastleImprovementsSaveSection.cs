/*
 * Carries the research levels between the save document and the persistence service, keeping no
 * levels of its own. Saving ignores the earlier loaded model and builds a fresh one; loading
 * passes on the save's version, which decides between restoring the levels and refunding them.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CastleImprovements.Persistence;

/// <summary>The "castleImprovements" member of the save document.</summary>
[SavePlace(Save = 160, Load = 190)]
public sealed class CastleImprovementsSaveSection : SaveSection<CastleImprovementsSaveModel>
{
    [Inject] private ICastleImprovementsPersistenceService _service = null!;

    public override string Key => "castleImprovements";

    public override CastleImprovementsSaveModel? Save(CastleImprovementsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(CastleImprovementsSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model, context.Version);
        return default;
    }
}
