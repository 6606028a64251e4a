/*
 * Joins an artifact's fixed data to its one changing flag.
 */
using Duskwold.Modules.Artifacts.Domain;

namespace Duskwold.Modules.Artifacts.Services;

public sealed class ArtifactController(IArtifactStaticModel staticModel) : IArtifactController
{
    public IArtifactStaticModel StaticModel { get; } = staticModel;

    /// <summary>
    /// The setter is on the class only, not on IArtifactController.
    /// </summary>
    public bool IsUnlocked { get; set; }
}
