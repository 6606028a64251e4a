/*
 * The saved list of version records, empty by default, one for each configured version when the
 * service writes it.
 */
namespace Duskwold.Game.VersionCompensation;

public class VersionCompensationsSaveModel
{
    public List<VersionCompensationSaveModel> versions = new();
}
