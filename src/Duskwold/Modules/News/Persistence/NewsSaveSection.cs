/*
 * Connects the badges' state to the save document by passing the model between it and the
 * persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.News.Persistence;

/// <summary>The "news" member of the save document.</summary>
[SavePlace(Save = 90, Load = 140)]
public sealed class NewsSaveSection : SaveSection<NewsSaveModel>
{
    [Inject] private INewsPersistenceService _service = null!;

    public override string Key => "news";

    /// <summary>
    /// The section is rebuilt from the service's current state; the previously loaded model is not
    /// merged in.
    /// </summary>
    public override NewsSaveModel? Save(NewsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(NewsSaveModel? model, SaveLoadContext context)
    {
        // The model may be null, and it is passed on as such for the service to handle.
        _service.Load(model);
        return default;
    }
}
