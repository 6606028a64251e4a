/*
 * Pairs one version's fixed configuration with the player's changing claim state, which the
 * service sets and turns into save records.
 */
using Duskwold.Game.VersionCompensation.Domain;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationModel : IVersionCompensationModel
{
    public enum eState
    {
        Uneligible = 0,
        Unclaimed = 1,
        Claimed = 2,
    }

    public VersionCompensationModel(IVersionCompensationStaticModel staticModel)
    {
        StaticModel = staticModel;
    }

    public IVersionCompensationStaticModel StaticModel { get; }

    /// <summary>
    /// A version without a saved record stays Unclaimed, so its gift is open. After setting this,
    /// the service must mark its kept save record as changed, or the next save repeats the old
    /// state.
    /// </summary>
    public eState State { get; set; } = eState.Unclaimed;

    public bool IsVersion(int major, int minor, int patch) =>
        StaticModel.Major == major && StaticModel.Minor == minor && StaticModel.Patch == patch;
}
