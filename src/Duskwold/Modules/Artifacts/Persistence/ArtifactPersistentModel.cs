/*
 * Pairs an artifact's id with its unlocked flag, locked by default.
 */
namespace Duskwold.Modules.Artifacts.Persistence;

public class ArtifactPersistentModel
{
    public string id = "";
    public bool isUnlocked;
}
