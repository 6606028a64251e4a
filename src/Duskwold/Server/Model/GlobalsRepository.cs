using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;

namespace Duskwold.Server.Model;

/// <summary>
/// Reads named global values from the configuration's "globals" table; an unknown id gives null. Some values are
/// read every frame (the villagers' upkeep period for the rates on screen), so the record of an id is kept and
/// made again only when its row's values changed.
/// </summary>
public class GlobalsRepository : IGlobalsRepository
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    private readonly Dictionary<string, GlobalRecord> _records = new(StringComparer.Ordinal);

    public IGlobalStaticModel? GetStaticModel(string id)
    {
        if (_staticModel.globals == null || !_staticModel.globals.TryGetValue(id, out var row))
            return null;
        if (_records.TryGetValue(id, out var kept) && kept.Id == row.id && kept.BoolValue == row.bool_value
            && kept.FloatValue.Equals(row.float_value) && kept.IntValue == row.int_value && kept.StringValue == row.string_value)
            return kept;
        var record = new GlobalRecord(row.id, row.bool_value, row.float_value, row.int_value, row.string_value);
        _records[id] = record;
        return record;
    }
}
