namespace Duskwold.Server.Save.Versions;

public interface ICurrentVersionService
{
    (int major, int minor, int patch) GetCurrentVersion();
}
