namespace Duskwold.Modules.RotatingEvents.Persistence;

/// <summary>The save document's part for the rotating events; its members belong to that module.</summary>
public class RotatingEventsPersistentModel
{
}
