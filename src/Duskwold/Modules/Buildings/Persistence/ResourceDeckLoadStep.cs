using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>Prepares the resource deck once the quests are loaded and before the managers and the castle read it.</summary>
[SavePlace(Load = 90)]
[LoadAfter("globalQuests")]
public sealed class ResourceDeckLoadStep : LoadStep
{
    [Inject] private IBuildingResourcesUseCases _resources = null!;

    public override string Key => "resourceDeck";

    public override void Run() => _resources.PrepareResourceDeck();
}
