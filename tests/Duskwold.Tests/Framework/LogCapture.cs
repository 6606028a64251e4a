using Duskwold.Framework;

namespace Duskwold.Tests.Framework;

/// <summary>
/// Collects what the code under test writes to the framework log while the capture is open, on the test's own
/// flow only, so tests running in parallel do not see each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(FrameworkLogLevel Level, string Text)> _lines = new();
    private readonly IDisposable _listening;

    public LogCapture() => _listening = FrameworkLog.Listen(OnWritten);

    public IReadOnlyList<string> Errors => Lines(FrameworkLogLevel.Error);

    public IReadOnlyList<string> Warnings => Lines(FrameworkLogLevel.Warning);

    public IReadOnlyList<string> Infos => Lines(FrameworkLogLevel.Info);

    public void Dispose() => _listening.Dispose();

    private void OnWritten(FrameworkLogLevel level, string text)
    {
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
