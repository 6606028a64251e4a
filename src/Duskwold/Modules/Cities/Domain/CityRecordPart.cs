using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>A city record part of one typed record, written and read with the game's JSON rules; read as a save is,
/// record by record (one that cannot be read is left out, with a line naming it, and the rest of the part is used).</summary>
public abstract class CityRecordPart<TModel> : ICityRecordPart where TModel : class
{
    [Inject] private IJsonSystem _json = null!;
    [Inject] private Log _log = null!;

    public abstract string Key { get; }

    /// <summary>The record to write, or null to write nothing. It is written into the part's text at once on the
    /// frame and never kept, so it may hold the feature's live state.</summary>
    public abstract TModel? SaveModel();

    public abstract void LoadModel(TModel? model);

    private readonly CompiledSaveText _text = new(typeof(TModel));

    /// <summary>The bytes the last save's text was kept as.</summary>
    private JsonBytes? _kept;

    /// <summary>The program's JSON system, which writes and reads the record.</summary>
    protected IJsonSystem Json => _json;

    public string? Save() => SaveModel() is { } model ? Text(model).ToString() : null;

    /// <summary>The record's text kept as its UTF-8 bytes, which the save's writers copy into the document as they are.</summary>
    public JToken? SaveToken() => SaveModel() is { } model ? new JRaw(Text(model)) : null;

    /// <summary>The record's text by the save's compiled writers (the JSON system's text, made without its per-value
    /// look-ups: a city's record is written at every save), or by the JSON system until they are compiled and for a
    /// record they refuse.</summary>
    protected virtual JsonBytes Text(TModel model)
    {
        using var text = _text.TryWrite(_json, model, out _);
        return Kept(text is null ? System.Text.Encoding.UTF8.GetBytes(_json.SerializeObject(model)) : text.Span);
    }

    /// <summary>The record's bytes: those of the last save while its text is the same (most of a city stands still
    /// between two saves, and the bytes are never changed once made, so the record handed in before may share them),
    /// new ones when it differs.</summary>
    protected JsonBytes Kept(ReadOnlySpan<byte> utf8) =>
        _kept is { } kept && kept.Span.SequenceEqual(utf8) ? kept : _kept = JsonBytes.Of(utf8);

    public void Load(string? json) => LoadModel(json is null ? null : _json.DeserializeRecords<TModel>(json, (path, reason) =>
        _log.Warning("#CITIES# The city record's \"" + Key + (path.Length > 0 ? "." + path : "") + "\" could not be read (" + reason + "); it is left out and the rest of the city is used.")));
}
