/*
 * Keeps the static row given at construction, with no setter to replace it.
 */
namespace Duskwold.Game.Requirements.Domain;

public sealed class RequirementModel(IRequirementStaticModel staticModel) : IRequirementModel
{
    public IRequirementStaticModel StaticModel { get; } = staticModel;
}
