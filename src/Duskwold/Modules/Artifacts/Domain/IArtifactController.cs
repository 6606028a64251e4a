/*
 * Read-only view of one artifact; unlocking goes through the artifacts system.
 */
namespace Duskwold.Modules.Artifacts.Domain;

public interface IArtifactController
{
    IArtifactStaticModel StaticModel { get; }

    bool IsUnlocked { get; }
}
