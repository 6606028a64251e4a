/*
 * Pairs one requirement row with the shared validation service, so every IsSatisfied call judges
 * the row afresh.
 */
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

public sealed class RequirementController(IRequirementModel model, RequirementsValidationService validation) : IRequirementController
{
    public IRequirementModel Model { get; } = model;

    public bool IsSatisfied(string id) => validation.IsSatisfied(id, Model.StaticModel);
}
