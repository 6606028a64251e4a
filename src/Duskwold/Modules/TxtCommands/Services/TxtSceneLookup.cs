using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>The engine's lookup of an active object by name.</summary>
public sealed class TxtSceneLookup : ITxtSceneLookup
{
    [Inject] private EngineLoop _engine = null!;

    public SceneObject? FindActive(string name) => _engine.Scenes.Find(name);
}
