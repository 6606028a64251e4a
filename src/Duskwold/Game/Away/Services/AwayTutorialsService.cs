using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Game.Away.Services;

/// <summary>The welcome back's question to the tutorials: whether one is completed.</summary>
public sealed class AwayTutorialsService : IAwayTutorialsService
{
    [Inject] private ITutorialProgressService _progress = null!;

    public bool IsCompleted(string tutorialId) => _progress.IsCompleted(tutorialId);
}
