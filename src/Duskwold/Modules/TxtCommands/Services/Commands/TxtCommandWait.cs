/*
 * Holds the script for a number of seconds read from its line; the engine starts the next command
 * only when this routine ends.
 */
using System.Collections;
using Duskwold.Engine.Routines;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>WAIT seconds: waits that much game time.</summary>
public sealed class TxtCommandWait : TxtCommandBase, ITxtReportedStep
{
    public const string Id = "WAIT";

    /// <summary>
    /// Stays 0 when the line gives no number.
    /// </summary>
    private float _seconds;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (Word(words, 1) is { } seconds)
        {
            TryParseFloat(seconds, out _seconds);
        }
    }

    public override IEnumerator Process()
    {
        yield return new WaitForSeconds(_seconds);
    }
}
