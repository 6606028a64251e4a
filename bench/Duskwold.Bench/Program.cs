/*
 * Compares only the first argument with three flags, whose runs supply the exit code; otherwise,
 * even with no arguments, BenchmarkDotNet's switcher gets the arguments and the exit code is 0.
 */
using BenchmarkDotNet.Running;
using Duskwold.Bench.Server;

namespace Duskwold.Bench;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == ServerLoad.Flag)
            return await ServerLoad.RunAsync(args);
        if (args.Length > 0 && args[0] == BareEndpoint.Flag)
            return await BareEndpoint.RunAsync();
        if (args.Length > 0 && args[0] == Window.WindowFrameRun.Flag)
            return Window.WindowFrameRun.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
