using Duskwold.Engine.Scenes;

namespace Duskwold.App;

/// <summary>The scene the program opens first. It is empty until the kernel's start-up flow is put here.</summary>
public sealed class StartupScene() : SceneDefinition(SceneName)
{
    public const string SceneName = "Startup";

    public override void Build(Scene scene)
    {
    }
}
