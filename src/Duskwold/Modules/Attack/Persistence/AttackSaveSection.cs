/*
 * Passes the section's model between the save document and the persistence service, keeping
 * nothing itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Attack.Persistence;

/// <summary>The "attack" member of the save document.</summary>
[SavePlace(Save = 240, Load = 270)]
public sealed class AttackSaveSection : SaveSection<AttackSaveModel>
{
    [Inject] private IAttackPersistenceService _service = null!;

    public override string Key => "attack";

    /// <summary>
    /// The record comes wholly from the service; the loaded one is not merged in.
    /// </summary>
    public override AttackSaveModel? Save(AttackSaveModel? loaded) => _service.Save();

    public override ValueTask Load(AttackSaveModel? model, SaveLoadContext context)
    {
        // A null model is passed on as it is. Loading finishes synchronously, so the returned
        // default task is already complete.
        _service.Load(model);
        return default;
    }
}
