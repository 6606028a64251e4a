/*
 * Writes messages of all three levels to standard error, without marking the level.
 */
namespace Duskwold.Engine;

internal static class Log
{
    public static void Warning(string message) => Console.Error.WriteLine(message);
    public static void Info(string message) => Console.Error.WriteLine(message);
    public static void Error(string message) => Console.Error.WriteLine(message);
}
