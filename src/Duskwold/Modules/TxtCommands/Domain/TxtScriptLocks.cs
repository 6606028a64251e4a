namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>
/// The object names scripts lock the selection to. The three "no object" names are compared exactly: each is a name
/// no scene object bears, so locking to it blocks every tap, and code that clears only its own lock tests for it.
/// </summary>
public static class TxtScriptLocks
{
    /// <summary>Before each command that blocks input.</summary>
    public const string Nothing = "zrdkuiiuatsuh671";

    /// <summary>Once a guided tap's event arrived, so nothing more is tapped before the script moves on.</summary>
    public const string NothingAfterClick = "ZrdkuiiUatsuh671";

    /// <summary>While an event wait with its lock flag set waits.</summary>
    public const string NothingWhileWaiting = "zrdkuiiUatsuh6714";

    /// <summary>The dialog's background button, the one thing a dialog line lets the player tap.</summary>
    public const string DialogBackgroundButton = "DialogBackgroundButton";
}
