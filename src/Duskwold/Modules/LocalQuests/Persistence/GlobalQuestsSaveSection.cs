/*
 * Connects the save document to the quest system for the groups that belong to no city, passing
 * the model through the persistence service both ways.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.LocalQuests.Persistence;

/// <summary>The "globalQuests" member of the save document.</summary>
[SavePlace(Save = 40, Load = 80)]
public sealed class GlobalQuestsSaveSection : SaveSection<LocalQuestsSystemSaveModel>
{
    [Inject] private ILocalQuestsPersistenceService _service = null!;

    public override string Key => "globalQuests";

    /// <summary>
    /// Builds the result from the current quest state; the loaded model is not consulted.
    /// </summary>
    public override LocalQuestsSystemSaveModel? Save(LocalQuestsSystemSaveModel? loaded) => _service.SaveGlobalQuests();

    public override ValueTask Load(LocalQuestsSystemSaveModel? model, SaveLoadContext context)
    {
        _service.LoadGlobalQuests(model);
        // Loading has finished synchronously, so a default, already completed ValueTask suffices.
        return default;
    }
}
