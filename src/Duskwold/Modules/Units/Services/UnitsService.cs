using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.Modules.Units.Services;

public sealed class UnitsService(UnitsRepository repository) : IUnitsService, IUnitsGameService
{
    public IEnumerable<IUnitStaticModel> Units => repository.StaticModels;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public IUnitStaticModel? Find(string id) => repository.Find(id);

    public bool TryFind(string id, [NotNullWhen(true)] out IUnitStaticModel? unit)
    {
        unit = Find(id);
        return unit != null;
    }
}
