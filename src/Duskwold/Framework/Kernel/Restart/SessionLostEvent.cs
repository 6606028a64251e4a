using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Kernel.Restart;

/// <summary>The server refused a call because the player's session is now open on another device; the game restarts
/// so that a new login takes the session back.</summary>
public sealed class SessionLostEvent(string refusedCommand) : IMessageBusEvent
{
    /// <summary>The command of the refused call.</summary>
    public string RefusedCommand { get; } = refusedCommand;
}
