namespace Duskwold.Modules.FreeTimedChest.Domain;

/// <summary>
/// The new shop's free chest: when the next one may be taken (on the server clock), which chest it is, and the
/// restart of the wait once one was claimed. Players of the old shop never have one.
/// </summary>
public interface IFreeTimedChestSystem
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    Persistence.FreeTimedChestSaveModel Save();

    void Load(Persistence.FreeTimedChestSaveModel? model);

    bool IsChestAvailable { get; }

    /// <summary>Seconds until the next chest; 0 once it may be taken.</summary>
    int ChestCooldown { get; }

    /// <summary>The chest to give now, or null when its path is missing.</summary>
    string? ChestId { get; }

    /// <summary>After a claim: the path moves on to its next chest and the wait starts again.</summary>
    void ResetCooldown();
}
