using System.Diagnostics.CodeAnalysis;

namespace Duskwold.Modules.Units.Domain;

/// <summary>The read-only catalogue of every army unit: troops, heroes' battle units ("HERO_" + hero id) and villains.</summary>
public interface IUnitsService
{
    IEnumerable<IUnitStaticModel> Units { get; }

    void Initialize();

    IUnitStaticModel? Find(string id);

    bool TryFind(string id, [NotNullWhen(true)] out IUnitStaticModel? unit);
}
