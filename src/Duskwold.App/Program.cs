/*
 * Parses the command line, then composes and runs the app; exits with 2 on bad arguments, 0 after
 * help.
 */
namespace Duskwold.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        using var memory = ResidentMemory.HoldWhileRunning();
        // Comes before composing, so that what the JIT compiles there is recorded too.
        StartupProfile.Start(AppContext.BaseDirectory);
        var app = AppComposition.Compose(options);
        // Only adds a start task, so it must precede Run.
        StartupProfile.StopWhenPlaying(app, AppContext.BaseDirectory);
        return app.Run();
    }
}
