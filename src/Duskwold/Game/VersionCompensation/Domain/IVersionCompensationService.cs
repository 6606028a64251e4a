/*
 * Tracks which configured versions still hold a gift for the player: Initialize builds the list,
 * Load restores saved states over it, and Claim closes one gift.
 */
namespace Duskwold.Game.VersionCompensation.Domain;

public interface IVersionCompensationService
{
    IVersionCompensationModel? CurrentVersion { get; }

    void Initialize();

    void Dispose();

    /// <summary>
    /// Finding a gift does not claim it; on false the out value is null.
    /// </summary>
    bool TryGetNextApplicableCompensation(out IVersionCompensationModel? compensation);

    void UpdateIneligibleCompensations();

    void Claim(int major, int minor, int patch);

    VersionCompensationsSaveModel Save();

    void Load(VersionCompensationsSaveModel? saveModel);
}
