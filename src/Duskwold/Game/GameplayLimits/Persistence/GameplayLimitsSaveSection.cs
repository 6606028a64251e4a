/*
 * Ties the limits to their key in the save document, handing saves and loads to the persistence
 * service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Game.GameplayLimits.Persistence;

/// <summary>The "gameplayLimits" member of the save document.</summary>
[SavePlace(Save = 300, Load = 30)]
public sealed class GameplayLimitsSaveSection : SaveSection<GameplayLimitsSaveModel>
{
    [Inject] private IGameplayLimitsPersistenceService _service = null!;

    public override string Key => "gameplayLimits";

    /// <summary>
    /// The loaded model is not merged in: what is written comes from the live counters alone.
    /// </summary>
    public override GameplayLimitsSaveModel? Save(GameplayLimitsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(GameplayLimitsSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // The load has already finished synchronously, so a completed task is returned.
        return default;
    }
}
