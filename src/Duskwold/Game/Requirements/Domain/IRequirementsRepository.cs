/*
 * Offers the requirement rows as a read-only list.
 */
namespace Duskwold.Game.Requirements.Domain;

public interface IRequirementsRepository
{
    IReadOnlyList<IRequirementStaticModel> Requirements { get; }
}
