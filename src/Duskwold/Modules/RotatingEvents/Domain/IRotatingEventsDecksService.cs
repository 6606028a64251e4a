namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The size of the event chest board.</summary>
public interface IRotatingEventsDecksService
{
    int GetArtifactsChestAmount();
}
