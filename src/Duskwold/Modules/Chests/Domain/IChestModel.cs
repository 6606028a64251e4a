/*
 * Gives a chest's controller access to its configured data.
 */
namespace Duskwold.Modules.Chests.Domain;

public interface IChestModel
{
    IChestStaticModel StaticModel { get; }
}
