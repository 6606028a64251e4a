/*
 * Parse turns a script line into the command type, its one argument and a success flag, and
 * Process, run as a routine, acts on those stored values through the tutorial screens. Parse
 * therefore has to run first: with the flag unset, Process ends without touching a screen. Showing
 * and hiding hold the routine until their sequence completes, while sending an event ends in the
 * same step.
 */
using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// BOARD SHOW board | HIDE | SEND event: shows a tutorial board, hides the board menu, or hands an event to the board
/// shown last. A SEND before any board was shown has no board to reach: it is logged and the line ends, where it
/// would otherwise be lost with the script waiting on it.
/// </summary>
public sealed class TxtCommandBoard : TxtCommandBase
{
    public const string Id = "BOARD";

    public enum eCommandType
    {
        UNKNOWN = 0,
        SHOW = 1,
        HIDE = 2,
        SEND = 3,
    }

    [Inject] private ITutorialScreens _screens = null!;

    public eCommandType CommandType { get; private set; }

    public string BoardId { get; private set; } = "";

    public string EventId { get; private set; } = "";

    /// <summary>
    /// Set only at the end of Parse, after the type and its argument were accepted. CommandType
    /// alone proves nothing, since it is already stored when a missing argument is rejected.
    /// </summary>
    public bool ParsingWasSuccessful { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        // The match is case-sensitive, so "show" is refused, but Enum.TryParse also accepts
        // numbers: "1" becomes SHOW, and "7" passes here as an undefined value and is turned away
        // by the default case below.
        if (Word(words, 1) is not { } type || !Enum.TryParse<eCommandType>(type, out var commandType))
        {
            FrameworkLog.Warning("#BOARD# Invalid command type. Possible values are: "
                + string.Join(", ", Enum.GetNames<eCommandType>().Where(n => n != nameof(eCommandType.UNKNOWN))));
            return;
        }
        CommandType = commandType;
        var argument = Word(words, 2);
        switch (commandType)
        {
            // The two guarded cases must stay ahead of the plain SHOW and SEND ones, which store
            // the argument relying on it not being null.
            case eCommandType.SHOW when argument is null:
                FrameworkLog.Warning($"#BOARD# Command {commandType} requires the board id as second parameter");
                return;
            case eCommandType.SEND when argument is null:
                FrameworkLog.Warning($"#BOARD# Command {commandType} requires the event id as second parameter");
                return;
            case eCommandType.SHOW:
                BoardId = argument;
                break;
            case eCommandType.SEND:
                EventId = argument;
                break;
            case eCommandType.HIDE:
                break;
            default:
                FrameworkLog.Warning($"#BOARD# unhandled command type = {commandType}");
                return;
        }
        ParsingWasSuccessful = true;
    }

    public override IEnumerator Process()
    {
        if (!ParsingWasSuccessful)
        {
            yield break;
        }
        switch (CommandType)
        {
            case eCommandType.SHOW or eCommandType.HIDE:
                var sequence = CommandType == eCommandType.SHOW ? _screens.ShowBoard(BoardId) : _screens.HideBoard();
                yield return new WaitUntil(() => sequence.IsCompleted);
                break;
            // Only SEND gets here, because Parse leaves the flag unset for UNKNOWN and undefined
            // values.
            default:
                if (!_screens.SendToBoard(EventId))
                {
                    FrameworkLog.Warning($"#BOARD# No board has been shown to receive the event {EventId}; the line is skipped.");
                }
                break;
        }
    }
}
