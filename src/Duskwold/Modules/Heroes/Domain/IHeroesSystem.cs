/*
 * Entry point to the hero roster: lookup by id or by job, assigning, freeing and ticking.
 */
using System.Diagnostics.CodeAnalysis;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The roster of every configured hero, locked or not, and their assignments.</summary>
public interface IHeroesSystem
{
    IReadOnlyList<IHeroController> Heroes { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    /// <summary>
    /// After a true result the compiler treats the hero as not null, so callers need no further
    /// check.
    /// </summary>
    bool TryFind(string id, [NotNullWhen(true)] out IHeroController? hero);

    IHeroController? Find(string id);

    bool TryFindHeroAssignedTo(eHeroAssignment type, string? id, [NotNullWhen(true)] out IHeroController? hero);

    bool Assign(string heroId, eHeroAssignment type, string id);

    void Free(string heroId);

    Dictionary<string, double> GetAndClearCompensatedResources();
}
