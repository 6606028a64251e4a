/*
 * Collects log messages in memory, marking each with a level letter: Warning("low") adds "W low".
 */
namespace Duskwold.Engine;

public static class Log
{
    public static readonly List<string> Lines = new();
    public static void Info(string m) => Lines.Add("I " + m);
    public static void Warning(string m) => Lines.Add("W " + m);
    public static void Error(string m) => Lines.Add("E " + m);
}
