using System.Diagnostics;

namespace Duskwold.App.Tests;

/// <summary>The program run as a player runs it: its own process, its console read line by line, signalled and
/// killed for real.</summary>
public sealed class AppProcess : IDisposable
{
    public const int SIGKILL = 9;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly Process _process;
    private readonly List<string> _lines = [];

    public AppProcess(params string[] args)
        : this(typeof(Program).Assembly.Location, workingFolder: null, args)
    {
    }

    /// <summary>Another copy of the program (a published one, say), started in <paramref name="workingFolder"/>.</summary>
    public static AppProcess Of(string program, string workingFolder, params string[] args) => new(program, workingFolder, args);

    private AppProcess(string program, string? workingFolder, string[] args)
    {
        // Through env, which gives Ctrl+C back its default before it runs the program: a test run started in the
        // background inherits SIGINT ignored, and an ignored signal stays ignored in the child.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (workingFolder is not null)
            start.WorkingDirectory = workingFolder;
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_lines)
                return string.Join('\n', _lines);
        }
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>The program's process id (the launcher hands its own process on to the program).</summary>
    public int Id => _process.Id;

    /// <summary>Waits until a console line contains <paramref name="text"/>; false when the program ended or the time ran out first.</summary>
    public bool WaitForLine(string text, int seconds = 60)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
                return true;
            if (_process.HasExited)
                return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }
        return false;
    }

    public bool WaitForExit(int seconds = 60)
    {
        if (!_process.WaitForExit(seconds * 1000))
            return false;
        _process.WaitForExit();
        return true;
    }

    public void Signal(int signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (_lines)
            _lines.Add(line);
    }
}
