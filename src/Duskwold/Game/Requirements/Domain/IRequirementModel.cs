/*
 * Gives a requirement controller's model access to its static row.
 */
namespace Duskwold.Game.Requirements.Domain;

public interface IRequirementModel
{
    IRequirementStaticModel StaticModel { get; }
}
