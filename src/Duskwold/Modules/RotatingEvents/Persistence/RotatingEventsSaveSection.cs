/*
 * Connects the rotating events' persistence service to the save document under one key, forwarding
 * the save, load and after-load steps to it and holding no event data itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.RotatingEvents.Persistence;

/// <summary>The "rotatingEvents" member of the save document.</summary>
[SavePlace(Save = 270, Load = 40, AfterLoad = 10)]
public sealed class RotatingEventsSaveSection : SaveSection<RotatingEventsPersistentModel>
{
    [Inject] private IRotatingEventsPersistenceService _service = null!;

    public override string Key => "rotatingEvents";

    /// <summary>
    /// The previously loaded model is ignored; the record is built from live state each time.
    /// </summary>
    public override RotatingEventsPersistentModel? Save(RotatingEventsPersistentModel? loaded) => _service.Save();

    public override ValueTask Load(RotatingEventsPersistentModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }

    public override void AfterLoad(RotatingEventsPersistentModel? model) => _service.PostLoad(model);
}
