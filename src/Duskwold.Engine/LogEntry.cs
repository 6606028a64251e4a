namespace Duskwold.Engine;

/// <summary>One line of the engine log. <see cref="Tag"/> is the leading "#Tag#" of the message, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, int Frame)
{
    public string? Tag
    {
        get
        {
            if (Message.Length < 3 || Message[0] != '#')
            {
                return null;
            }
            int end = Message.IndexOf('#', 1);
            return end > 1 ? Message.Substring(1, end - 1) : null;
        }
    }

    public override string ToString() =>
        Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}{Environment.NewLine}{Exception}";
}
