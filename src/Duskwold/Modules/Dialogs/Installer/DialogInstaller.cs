using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Services;

namespace Duskwold.Modules.Dialogs.Installer;

/// <summary>The dialog framework's model of the staged speakers; the popup itself is the screens' (they bind
/// <see cref="Domain.IDialogService"/>).</summary>
[SceneInstaller(490)]
public sealed class DialogInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<DialogModelService>().AsSingle();
}
