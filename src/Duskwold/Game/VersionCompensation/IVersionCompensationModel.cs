/*
 * Gives the configured data behind one version, without its claim state.
 */
namespace Duskwold.Game.VersionCompensation;

public interface IVersionCompensationModel
{
    IVersionCompensationStaticModel StaticModel { get; }
}
