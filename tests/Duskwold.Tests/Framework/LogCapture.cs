using Duskwold.Engine;

namespace Duskwold.Tests.Framework;

/// <summary>Collects what the code under test writes to the engine log while the capture is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int _start = Log.Lines.Count;

    public IReadOnlyList<string> Errors => Log.Lines.Skip(_start).Where(l => l.StartsWith("E ", StringComparison.Ordinal)).Select(l => l[2..]).ToList();

    public IReadOnlyList<string> Warnings => Log.Lines.Skip(_start).Where(l => l.StartsWith("W ", StringComparison.Ordinal)).Select(l => l[2..]).ToList();

    public void Dispose()
    {
    }
}
