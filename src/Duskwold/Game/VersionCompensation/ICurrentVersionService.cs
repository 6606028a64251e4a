/*
 * Gives the running app's version as three numbers, to be matched against the configured ones.
 */
namespace Duskwold.Game.VersionCompensation;

public interface ICurrentVersionService
{
    (int major, int minor, int patch) GetCurrentVersion();
}
