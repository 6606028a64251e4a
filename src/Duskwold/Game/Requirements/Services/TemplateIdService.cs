/*
 * Maps an owner's id to the id its requirement rows are grouped under, before RequirementsSystem
 * looks them up.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>Improvements of one template share their rows.</summary>
public sealed class TemplateIdService : ITemplateIdService
{
    [Inject] private IRequirementsStateService _state = null!;

    /// <summary>
    /// An improvement that is not found falls back to its own id.
    /// </summary>
    public string GetTemplateId(string id, string type) =>
        type == RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE ? _state.GetImprovementTemplateId(id) ?? id : id;
}
