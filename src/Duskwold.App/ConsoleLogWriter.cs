using Duskwold.Engine;

namespace Duskwold.App;

/// <summary>Writes log lines to the console: info and below to the output, warnings and worse to the error stream.</summary>
public sealed class ConsoleLogWriter(TextWriter output, TextWriter errors)
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level >= LogLevel.Warning ? errors : output;
        writer.WriteLine($"{entry.Frame,6} {entry}");
    }
}
