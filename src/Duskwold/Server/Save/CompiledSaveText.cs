using Duskwold.Framework.Json;

namespace Duskwold.Server.Save;

/// <summary>
/// The text of values of one type by the save's compiled writers (<see cref="SaveTextWriter"/>), which are compiled
/// on a worker at the first call: until then, and for a value they cannot write, there is no text and the caller goes
/// the JSON system's way. Each type keeps the length of its last text, so its buffer is rented at about the size it
/// needs (a city's part and the whole document share one set of writers).
/// </summary>
public sealed class CompiledSaveText(Type type)
{
    private SaveTextWriter? _writer;
    private Task<string?>? _ready;
    private int _lastLength = 1024;

    /// <summary>Compiles the writers for the type on a worker, once; the task gives why they cannot write it, or null.
    /// Only the program's own JSON configuration is known to the writers: any other gets none.</summary>
    public Task<string?> Prepare(IJsonSystem json)
    {
        if (_ready != null)
            return _ready;
        if (json is not JsonSystem system)
            return _ready = Task.FromResult<string?>("The save's JSON configuration is not the program's own.");
        var writer = _writer = SaveTextWriter.For(system);
        return _ready = Task.Run(() => writer.Prepare(type, out var reason) ? null : reason);
    }

    /// <summary>The value's text as UTF-8, which the caller disposes, made in the calling thread's time; null while the
    /// writers are compiling (with no reason) or when they cannot write the value (with the reason).</summary>
    public PooledBuffer? TryWrite(IJsonSystem json, object value, out string? reason)
    {
        var ready = Prepare(json);
        reason = null;
        if (!ready.IsCompleted)
            return null;
        reason = ready.Result;
        if (reason != null)
            return null;
        var text = _writer!.TryWrite(value, out reason, _lastLength + _lastLength / 8);
        if (text != null)
            _lastLength = text.Length;
        return text;
    }
}
