/*
 * Connects the heroes to the save document by handing both directions to the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Heroes.Persistence;

/// <summary>The "heroes" member of the save document.</summary>
[SavePlace(Save = 260, Load = 290)]
public sealed class HeroesSaveSection : SaveSection<HeroesSaveModel>
{
    [Inject] private IHeroesPersistenceService _service = null!;

    public override string Key => "heroes";

    /// <summary>
    /// Builds the section anew from the service; the previously loaded model is not merged in.
    /// </summary>
    public override HeroesSaveModel? Save(HeroesSaveModel? loaded) => _service.Save();

    public override ValueTask Load(HeroesSaveModel? model, SaveLoadContext context)
    {
        // A null model is passed on too, so the service has to cope with it.
        _service.Load(model, context.Version);
        return default;
    }
}
