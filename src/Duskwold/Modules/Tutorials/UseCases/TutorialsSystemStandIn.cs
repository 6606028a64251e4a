using Duskwold.Framework.Shared;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Tutorials.UseCases;

/// <summary>Holds the place of the tutorial runner until it is built.</summary>
public sealed class TutorialsSystemStandIn() : GameServiceStandIn("the tutorial runner"), ITutorialsSystem
{
    public bool TryStartTutorial(string id) => false;

    public bool IsAnyTutorialRunning => false;
}
