using Duskwold.Framework;

namespace Duskwold.Tests.Framework;

/// <summary>
/// Collects what the code under test writes to the framework log while the capture is open, on the test's own
/// flow only, so tests running in parallel do not see each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> Current = new();
    private readonly List<(FrameworkLogLevel Level, string Text)> _lines = new();

    public LogCapture()
    {
        Current.Value = this;
        FrameworkLog.Written += OnWritten;
    }

    public IReadOnlyList<string> Errors => Lines(FrameworkLogLevel.Error);

    public IReadOnlyList<string> Warnings => Lines(FrameworkLogLevel.Warning);

    public IReadOnlyList<string> Infos => Lines(FrameworkLogLevel.Info);

    public void Dispose()
    {
        FrameworkLog.Written -= OnWritten;
        Current.Value = null;
    }

    private void OnWritten(FrameworkLogLevel level, string text)
    {
        if (Current.Value != this)
        {
            return;
        }

        lock (_lines)
        {
            _lines.Add((level, text));
        }
    }

    private List<string> Lines(FrameworkLogLevel level)
    {
        lock (_lines)
        {
            return _lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
        }
    }
}
