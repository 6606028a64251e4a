using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;

namespace Duskwold.Playthrough;

/// <summary>
/// Boots an engine with the given scenes and drives it as a player would (<see cref="EngineDriver"/>). Headless by
/// default; with a window (where a display exists) the same run can be saved as a screenshot.
/// </summary>
public sealed partial class GameHarness : EngineDriver
{
    /// <param name="scenes">Scene definitions to register; the first is loaded.</param>
    /// <param name="window">Draw into a real window (needs a display) instead of headless.</param>
    public GameHarness(IEnumerable<SceneDefinition> scenes, bool window = false, int width = EngineBackends.DefaultWidth, int height = EngineBackends.DefaultHeight)
        : this(new HeadlessInputBackend(), scenes, window, width, height)
    {
    }

    private GameHarness(HeadlessInputBackend input, IEnumerable<SceneDefinition> scenes, bool window, int width, int height)
        : base(new EngineLoop(Backends(input, window, width, height, "Duskwold playthrough")), input)
    {
        var list = scenes.ToList();
        foreach (var scene in list) Engine.Scenes.Register(scene);
        if (list.Count > 0) Engine.Scenes.LoadScene(list[0].Name, SceneLoadType.SYNC);
        Step();
    }
}
