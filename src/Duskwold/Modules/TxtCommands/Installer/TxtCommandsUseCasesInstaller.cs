using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.UseCases;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The script commands that reach the game's camera and sounds: SHAKE and SOUND.</summary>
[SceneInstaller(520)]
public sealed class TxtCommandsUseCasesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindTxtCommand<CameraShakeCommand>(CameraShakeCommand.Id);
        container.BindTxtCommand<PlaySoundCommand>(PlaySoundCommand.Id);
    }
}
