namespace Duskwold.Server.Save.Versions;

public class VersionCompensationsSaveModel
{
    public List<VersionCompensationSaveModel> versions = new();
}
