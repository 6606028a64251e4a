/*
 * One entry of the saved artifacts, matched by id on loading.
 */
namespace Duskwold.Modules.Artifacts.Domain;

public class ArtifactPersistentModel
{
    public string id = "";
    public bool isUnlocked;
}
