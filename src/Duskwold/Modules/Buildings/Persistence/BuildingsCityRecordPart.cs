using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>The "buildings" member of a city's record: every building's state when the city was left.</summary>
public sealed class BuildingsCityRecordPart : CityRecordPart<BuildingsSaveModel>
{
    [Inject] private IBuildingsPersistenceService _service = null!;

    public override string Key => CityRecordLayout.Buildings;

    public override BuildingsSaveModel? SaveModel() => _service.Save();

    /// <summary>The save's compiled writers of each record type, made as a record of the type is first written.</summary>
    private readonly Dictionary<Type, CompiledSaveText> _records = new();

    /// <summary>Each record by the compiled writers of its own type, which write it as the list's converter does (its
    /// type's keys, no type tag: none of the records' members holds a value of another type than it declares, which
    /// the writers would tag and so refuse to match); the JSON system's text of the whole part while a record type's
    /// writers are compiling or when they refuse one.</summary>
    protected override JsonBytes Text(BuildingsSaveModel model)
    {
        if (model.buildings is null)
            return base.Text(model);
        // every record type's writers are asked for first, so that they compile side by side on the first save
        foreach (var record in model.buildings)
        {
            if (!_records.ContainsKey(record.GetType()))
            {
                var writers = _records[record.GetType()] = new CompiledSaveText(record.GetType());
                _ = writers.Prepare(Json);
            }
        }
        using var text = new PooledBuffer(4096);
        Append(text, "{\"buildings\":["u8);
        for (var i = 0; i < model.buildings.Count; i++)
        {
            var record = model.buildings[i];
            using var one = _records[record.GetType()].TryWrite(Json, record, out _);
            if (one is null)
                return base.Text(model);
            if (i > 0)
                Append(text, ","u8);
            Append(text, one.Span);
        }
        Append(text, "]}"u8);
        return Kept(text.Span);
    }

    private static void Append(PooledBuffer text, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(text.Room(bytes.Length));
        text.Advance(bytes.Length);
    }

    public override void LoadModel(BuildingsSaveModel? model)
    {
        // A city opening fresh keeps the buildings it was made with.
        if (model is not null)
        {
            _service.Load(model);
        }
    }
}
