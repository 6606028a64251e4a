/*
 * Gives the configured data of one version, whose numbers identify it when a gift is claimed.
 */
namespace Duskwold.Game.VersionCompensation.Domain;

public interface IVersionCompensationModel
{
    IVersionCompensationStaticModel StaticModel { get; }
}
