using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The event chest board has nine chests.</summary>
public sealed class RotatingEventsDecksService : IRotatingEventsDecksService
{
    public int GetArtifactsChestAmount() => RotatingEventsPersistentModel.ChestCount;
}
