using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;

namespace Duskwold.Server.Model;

/// <summary>Reads named global values from the configuration's "globals" table; an unknown id gives null.</summary>
public class GlobalsRepository : IGlobalsRepository
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    public IGlobalStaticModel? GetStaticModel(string id) =>
        _staticModel.globals != null && _staticModel.globals.TryGetValue(id, out var row)
            ? new GlobalRecord(row.id, row.bool_value, row.float_value, row.int_value, row.string_value)
            : null;
}
