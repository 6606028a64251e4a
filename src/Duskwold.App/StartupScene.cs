using Duskwold.Content.Scenes;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Server.Session;
using Duskwold.Server.Push;

namespace Duskwold.App;

/// <summary>The scene the program opens first: the kernel boots here and its enter tasks start the push
/// registration and log the player in, then lead on to the game scene.</summary>
public sealed class StartupScene() : SceneDefinition(SceneName)
{
    public const string SceneName = StartupContent.StartupSceneName;

    public override void Build(Scene scene) =>
        StartupContent.BuildStartupScene(scene, tasks =>
        [
            KernelInstaller.AddTask<TaskInitPushMessaging>(tasks, nameof(TaskInitPushMessaging)),
            KernelInstaller.AddTask<TaskLoginOrRegister>(tasks, nameof(TaskLoginOrRegister)),
        ]);
}
