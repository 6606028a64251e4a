namespace Duskwold.Game.Requirements.Domain;

public interface ITemplateIdService
{
    /// <summary>An improvement's template for "IMPROVEMENT_TEMPLATE" rows; any other id as it is.</summary>
    string GetTemplateId(string id, string type);
}
