namespace Duskwold.Server.Save.Versions;

public interface IVersionCompensationPersistenceService
{
    VersionCompensationsSaveModel Save();

    void Load(VersionCompensationsSaveModel? saveModel);
}
