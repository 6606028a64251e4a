/*
 * The saved state of one version: its three numbers find it again on load, and the two flags
 * encode its state.
 */
namespace Duskwold.Game.VersionCompensation;

public class VersionCompensationSaveModel
{
    public int major;
    public int minor;
    public int patch;
    public bool claimed;
    public bool eligible;
}
