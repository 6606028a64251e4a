using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Server.Model;

/// <summary>
/// Reads named global values from the configuration's "globals" table; an unknown id gives null. Some values are
/// read every frame (the villagers' upkeep period for the rates on screen) and others first at a later moment of
/// play (the night's share of the villagers), so the first read keeps a record of every row, and a record is made
/// again only when its row's values changed.
/// </summary>
public class GlobalsRepository : IGlobalsRepository
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    private readonly Dictionary<string, GlobalRecord> _records = new(StringComparer.Ordinal);

    public IGlobalStaticModel? GetStaticModel(string id)
    {
        if (_staticModel.globals is not { } rows || !rows.TryGetValue(id, out var row))
            return null;
        if (_records.Count == 0)
        {
            foreach (var (key, value) in rows)
                _records[key] = Record(value);
        }
        if (_records.TryGetValue(id, out var kept) && kept.Id == row.id && kept.BoolValue == row.bool_value
            && kept.FloatValue.Equals(row.float_value) && kept.IntValue == row.int_value && kept.StringValue == row.string_value)
            return kept;
        return _records[id] = Record(row);
    }

    private static GlobalRecord Record(GlobalGameStaticModel row) => new(row.id, row.bool_value, row.float_value, row.int_value, row.string_value);
}
