using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>
/// Turns a script's text into its commands: carriage returns and tabs deleted (a tab is not a space), one command a
/// line, blank lines and lines opening with "//" skipped, the first word the command's id in any letter case.
/// </summary>
public sealed class TextProcessor(DiContainer container)
{
    public const string CommentMark = "//";

    public static string[] Lines(string entireText) =>
        entireText.Replace("\r", "", StringComparison.Ordinal).Replace("\t", "", StringComparison.Ordinal).Split('\n');

    public List<TxtCommandBase> Build(string[] lines)
    {
        var commands = new List<TxtCommandBase>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim().Length == 0 || line.StartsWith(CommentMark, StringComparison.Ordinal))
            {
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var id = (space < 0 ? line : line[..space]).ToUpperInvariant();
            if (Make(id) is not { } command)
            {
                FrameworkLog.Warning("Not recognized command on dialog. Command " + line);
                continue;
            }
            command.Parse(line);
            command.LineNumber = i + 1;
            commands.Add(command);
        }
        return commands;
    }

    /// <summary>The command of that id, or null (with the container's reason logged) when none can be made.</summary>
    private TxtCommandBase? Make(string id)
    {
        if (id.Length == 0 || !container.HasBinding<TxtCommandBase>(id))
        {
            return null;
        }
        try
        {
            return container.ResolveId<TxtCommandBase>(id);
        }
        catch (InjectionException e)
        {
            FrameworkLog.Warning(e.Message + (e.InnerException is { } inner ? " " + inner.Message : ""));
            return null;
        }
    }
}
