using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.RotatingEvents.Persistence;

/// <summary>
/// The save document's part for the rotating events; its members belong to that module. It carries the event
/// battles' state, which is read back only for the event it was saved in (<see cref="currentEventId"/>).
/// </summary>
public class RotatingEventsPersistentModel
{
    public string? currentEventId;
    public BattlesSaveModel battles = new();
}
