using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Save;

/// <summary>Writes and reads save documents through the program's JSON system.</summary>
public sealed class GameSaveSerializerService<T> where T : GamePersistentModelBase, new()
{
    [Inject] private IJsonSystem _json = null!;
    [Inject] private Log _log = null!;

    private bool _toldNotCopyable;
    private bool _toldNotWritable;
    private readonly CompiledSaveText _compiled = new(typeof(T));

    /// <summary>The document's text; throws when it cannot be written. Safe on any thread while nothing changes the
    /// document.</summary>
    public string Write(T document) => _json.SerializeObject(document);

    /// <summary>The document's text as UTF-8, the same as <see cref="Write"/>'s, made by the save's compiled writers in
    /// the calling thread's time; null (said once a run) when they cannot write this document, and null without a
    /// word until they are compiled, which the first call starts on a worker.</summary>
    public PooledBuffer? WriteNow(T document)
    {
        var text = TryWrite(document, out var refusal);
        TellRefused(refusal);
        return text;
    }

    /// <summary>As <see cref="WriteNow"/>, on any thread, with why the writers refuse the document (null while they
    /// compile) given back for <see cref="TellRefused"/> on the main thread rather than said.</summary>
    public PooledBuffer? TryWrite(T document, out string? refusal) => _compiled.TryWrite(_json, document, out refusal);

    /// <summary>Says once a run why the compiled writers refused a document (nothing for null).</summary>
    public void TellRefused(string? refusal)
    {
        if (refusal != null && !_toldNotWritable)
        {
            _toldNotWritable = true;
            _log.Info("#Save# " + refusal + " Its text is written by the JSON system.");
        }
    }

    /// <summary>Compiles the save's writers for the document on a worker, once; the task gives why they cannot write
    /// it, or null. Only the JSON system's own configuration is known to the writers: any other gets no writers.</summary>
    public Task<string?> PrepareWriter() => _compiled.Prepare(_json);

    /// <summary>A deep copy of the document for a write on another thread, or null (said once a run) when it holds
    /// something that cannot be copied, in which case the text has to be made before the frame goes on.</summary>
    public T? Snapshot(T document)
    {
        if (SaveDocumentCopier.TryCopy(document, out var copy, out var reason))
            return copy;
        if (!_toldNotCopyable)
        {
            _toldNotCopyable = true;
            _log.Warning("#Save# " + reason + " Its text is made in the frame.");
        }
        return null;
    }

    /// <summary>Reads a loaded text: <see cref="eSaveRead.Document"/> with the document; <see cref="eSaveRead.NotASave"/>
    /// when the text is not a whole document (it does not parse, or it lacks one of the members every save has), since
    /// a document taken from a fragment could win the load and be saved over the good copy; <see cref="eSaveRead.NewerVersion"/>,
    /// told from its root object alone, for a newer build's document, whether or not this build could read it. Each
    /// section and record is read on its own: one that cannot be read (the wrong type, beyond its field's range, a
    /// number or state no screen can show) is left at what a new game has, with a line naming it, and the rest of the
    /// document is used; one damaged record no longer throws away the whole copy.</summary>
    public eSaveRead Read(string text, out T? document)
    {
        document = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            _log.Warning("#Save# The save document is empty.");
            return eSaveRead.NotASave;
        }
        JObject root;
        var read = new T();
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject parsed)
                return NotASave("is not a JSON object.");
            if (reader.Read())
                return NotASave("has more text after its object.");
            root = parsed;
        }
        catch (JsonException e)
        {
            // A damaged file is expected now and then: one line that says why is enough.
            return NotASave("could not be read: " + e.GetType().Name + ": " + e.Message);
        }
        if (read.IsFromNewerVersion(root))
            return eSaveRead.NewerVersion;
        var missing = read.RequiredMembers().FirstOrDefault(member => root[member] is null or { Type: JTokenType.Null });
        if (missing != null)
            return NotASave("has no \"" + missing + "\", which every save has.");
        try
        {
            _json.PopulateRecords(root, read, (path, reason) =>
                _log.Warning("#Save# The save's \"" + path + "\" could not be read (" + reason + "); it is left as a new game has it and the rest of the save is used."));
        }
        catch (Exception e)
        {
            // What the records' reading does not catch itself (a callback of the document's own code) is no save.
            return NotASave("could not be read: " + e.GetType().Name + ": " + e.Message);
        }
        document = read;
        return eSaveRead.Document;
    }

    private eSaveRead NotASave(string reason)
    {
        _log.Warning("#Save# The save document " + reason);
        return eSaveRead.NotASave;
    }
}
