using Duskwold.Framework.Shared;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.UseCases;

/// <summary>Holds the place of the script events until the script engine exists: no script waits for them, so they go nowhere.</summary>
public sealed class TxtEventServiceStandIn() : StandIn("the text-command services"), ITxtEventService
{
    public void SendEvent(string eventName) => Announce();
}
