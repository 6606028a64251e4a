/*
 * Turns the two configuration tables into one list of requirement models on the first read of
 * Requirements, then hands back that same list, so tables changed later are not picked up.
 * RequirementsSystem groups the list by owner when it initializes.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Game.Requirements.Services;

/// <summary>The rows of "requirements", then "castleRoomRequirements", made once; a later row with the same id takes
/// the earlier one's place.</summary>
public sealed class RequirementsRepository : IRequirementsRepository
{
    [Inject] private DuskwoldGameStaticModel _configuration = null!;

    private List<IRequirementStaticModel>? _cache;

    public IReadOnlyList<IRequirementStaticModel> Requirements => _cache ??= Build();

    private List<IRequirementStaticModel> Build()
    {
        var byId = new OrderedDictionary<string, IRequirementStaticModel>();
        foreach (var row in Rows(_configuration.requirements).Concat(Rows(_configuration.castleRoomRequirements)))
        {
            // Assigning through the indexer replaces the value but keeps the position: ids a, b,
            // then a again give the new a first and b second.
            byId[row.id] = new RequirementStaticModel(row.id, row.owner_id, row.owner_type, row.owner_level, row.required_id,
                EnumUtils.ParseSafe<eRequirementType>(row.required_type), row.required_level);
        }
        return byId.Values.ToList();
    }

    private static IEnumerable<RequirementGameStaticModel> Rows(Dictionary<string, RequirementGameStaticModel>? table) => table?.Values ?? Enumerable.Empty<RequirementGameStaticModel>();
}
