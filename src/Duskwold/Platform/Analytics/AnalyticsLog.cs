using System.Text;
using System.Threading.Channels;
using Duskwold.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Platform.Analytics;

/// <summary>
/// What the desktop's analytics services receive: the desktop has none of the outside services, so each call the
/// providers would make on one becomes a JSON line of a file in the data folder, read by developers and tests.
/// Lines are built and written on a writer of their own, so a send costs the frame only the hand-over; the caller
/// passes what the line is made of, never an object it goes on changing. The lines carry the player's id, which is
/// the player's credential, so the file is readable by its owner alone. The file is bounded: once a write would take it
/// past <see cref="DefaultMaxBytes"/> it becomes <see cref="PreviousFileName"/> (replacing the one before) and a new file
/// begins, so the folder never holds more than twice that of lines.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The lines before the file's latest start.</summary>
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>The most the file grows to before it starts again.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly FileStreamOptions Appending = OperatingSystem.IsWindows()
        ? new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite }
        : new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };

    private readonly Channel<Func<JObject>> _lines = Channel.CreateUnbounded<Func<JObject>>(new UnboundedChannelOptions { SingleReader = true });
    private readonly System.Threading.Tasks.Task _writer;
    private readonly object _gate = new();
    private readonly long _maxBytes;
    private long _queued;
    private long _done;

    public AnalyticsLog(string dataFolder, long maxBytes = DefaultMaxBytes)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        PreviousPath = Path.Combine(dataFolder, PreviousFileName);
        _maxBytes = maxBytes;
        DataFolder.KeepToOwner(FilePath);
        DataFolder.KeepToOwner(PreviousPath);
        _writer = System.Threading.Tasks.Task.Run(WriteLinesAsync);
    }

    public string FilePath { get; }

    public string PreviousPath { get; }

    /// <summary>Queues one line; <paramref name="line"/> runs on the writer.</summary>
    public void Append(Func<JObject> line)
    {
        Interlocked.Increment(ref _queued);
        if (!_lines.Writer.TryWrite(line))
            Interlocked.Increment(ref _done);
    }

    /// <summary>One line for a call on an outside service: the service, the call, the name it carries and its parameters.</summary>
    public void Call(string service, string call, string? name, IReadOnlyDictionary<string, string>? parameters = null) => Append(() =>
    {
        var line = new JObject { ["service"] = service, ["call"] = call, ["name"] = name };
        if (parameters != null)
            line["parameters"] = JObject.FromObject(parameters);
        return line;
    });

    /// <summary>Waits until every line queued so far is in the file.</summary>
    public void Flush()
    {
        var target = Interlocked.Read(ref _queued);
        lock (_gate)
        {
            while (Interlocked.Read(ref _done) < target && !_writer.IsCompleted)
                Monitor.Wait(_gate, 100);
        }
    }

    /// <summary>Writes what is queued, then stops the writer.</summary>
    public void Dispose()
    {
        _lines.Writer.TryComplete();
        _writer.Wait(TimeSpan.FromSeconds(5));
    }

    private async System.Threading.Tasks.Task WriteLinesAsync()
    {
        var reader = _lines.Reader;
        var text = new StringBuilder();
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            var count = 0;
            while (reader.TryRead(out var line))
            {
                count++;
                try
                {
                    text.Append(line().ToString(Formatting.None)).Append('\n');
                }
                catch (JsonException)
                {
                    // a line that cannot be written is left out; the others still go
                }
            }
            Write(text.ToString());
            text.Clear();
            lock (_gate)
            {
                Interlocked.Add(ref _done, count);
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Write(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            using (var file = new FileStream(FilePath, Appending))
            {
                if (file.Length == 0 || file.Length + bytes.Length <= _maxBytes)
                {
                    file.Write(bytes);
                    return;
                }
            }
            // The move keeps the file's mode, the owner's alone.
            File.Move(FilePath, PreviousPath, overwrite: true);
            using var fresh = new FileStream(FilePath, Appending);
            fresh.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the file is a developer's record: a full disk loses lines, never the game
        }
    }
}
