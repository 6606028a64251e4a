using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>Lets the save name a daily or weekly group's record, so a load restores it as one.</summary>
public sealed class LocalQuestsSaveTypes : IInitializable
{
    // A context without the game's JSON system (a test of the quests alone) writes no save.
    [Inject] private JsonTypeBinder? _binder = null;

    public void Initialize() => _binder?.Register<LocalQuestGroupTimedSaveModel>(LocalQuestGroupTimedSaveModel.TypeTag);
}
