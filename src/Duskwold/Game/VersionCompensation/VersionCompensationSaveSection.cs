/*
 * Stores the versions' claim states in the save document and hands them back on load, going
 * through the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Game.VersionCompensation;

/// <summary>The "versions" member of the save document.</summary>
[SavePlace(Save = 330, Load = 340)]
public sealed class VersionCompensationSaveSection : SaveSection<VersionCompensationsSaveModel>
{
    [Inject] private IVersionCompensationPersistenceService _service = null!;

    /// <summary>
    /// Existing saves hold their states under this key, so renaming it would leave them unread and
    /// every gift open again.
    /// </summary>
    public override string Key => "versions";

    public override VersionCompensationsSaveModel? Save(VersionCompensationsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(VersionCompensationsSaveModel? model, SaveLoadContext context)
    {
        // Loading finishes synchronously, so the default ValueTask returned next is already
        // complete.
        _service.Load(model);
        return default;
    }
}
