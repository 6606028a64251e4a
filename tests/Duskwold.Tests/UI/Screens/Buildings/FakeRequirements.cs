/*
 * Answers requirement queries from a hand-filled list instead of real game state. The total query
 * filters Rows by owner and wraps each match in a Row controller; the pending query drops those
 * already met, and both yes/no overloads build on it. Nothing is cached, so a change to Rows or
 * Met shows in the next query.
 */
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>Requirement rows the test writes; a row is met when its id is in <see cref="Met"/>.</summary>
public sealed class FakeRequirements : IRequirementsSystem
{
    public List<RequirementStaticModel> Rows { get; } = [];

    public HashSet<string> Met { get; } = [];

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasPendingLevelRequirements(string id, string type, int level) => GetPendingLevelRequirements(id, type, level).Any();

    public bool HasPendingLevelRequirements(string id, string type, int level, out List<IRequirementController> pending)
    {
        pending = GetPendingLevelRequirements(id, type, level).ToList();
        return pending.Count > 0;
    }

    public IEnumerable<IRequirementController> GetTotalLevelRequirements(string id, string type, int level) =>
        Rows.Where(r => r.OwnerId == id && r.OwnerType == type && r.OwnerLevel == level).Select(r => (IRequirementController)new Row(r, this));

    /// <summary>
    /// Evaluated lazily: Met is read while the result is enumerated, so an id added between the
    /// call and the loop already counts as met.
    /// </summary>
    public IEnumerable<IRequirementController> GetPendingLevelRequirements(string id, string type, int level) =>
        GetTotalLevelRequirements(id, type, level).Where(r => !r.IsSatisfied(id));

    public IEnumerable<IUnlockedByModel> GetElementsUnlockedBy(string requiredId, int requiredLevel) =>
        Rows.Where(r => r.RequiredId == requiredId && r.RequiredLevel == requiredLevel)
            .Select(r => new UnlockedByModel(r.OwnerId, r.OwnerLevel, r.RequiredId, r.RequiredLevel, r.OwnerType));

    private sealed class Row(RequirementStaticModel row, FakeRequirements owner) : IRequirementController
    {
        public IRequirementModel Model { get; } = new RequirementModel(row);

        /// <summary>
        /// The argument is ignored; the row's own id decides, so a row is met or pending whichever
        /// owner asks.
        /// </summary>
        public bool IsSatisfied(string id) => owner.Met.Contains(row.Id);
    }
}
