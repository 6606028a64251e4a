/*
 * Registers each dialog script command under the Id constant of its own class, so the script word
 * is defined in one place: a line starting with BOX, for example, belongs to TxtCommandDialogBox.
 * TxtCommandCharacter also needs the DialogModelService that DialogInstaller binds, so the two
 * installers belong together.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Services;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Dialogs.Installer;

/// <summary>The dialog script commands.</summary>
[SceneInstaller(530)]
public sealed class DialogTxtCommandsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindTxtCommand<TxtCommandCharacter>(TxtCommandCharacter.Id);
        container.BindTxtCommand<TxtCommandSay>(TxtCommandSay.Id);
        container.BindTxtCommand<TxtCommandVisibility>(TxtCommandVisibility.Id);
        container.BindTxtCommand<TxtCommandDialogBox>(TxtCommandDialogBox.Id);
        container.BindTxtCommand<TxtCommandDialogBoxOffset>(TxtCommandDialogBoxOffset.Id);
        container.BindTxtCommand<TxtCommandImage>(TxtCommandImage.Id);
    }
}
