namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The extra data of an event's completion goal, as JSON text (answered by the game's progress goals).</summary>
public interface IEventProgressGoalExtraData
{
    string GetJsonEventExtraData(string eventType);
}
