using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Select2d.Services;
using Duskwold.Modules.Tutorials.Installer;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The script engine and the tutorials' commands over a screen, the camera and analytics recorded, the selection real.</summary>
public static class TutorialScriptBindings
{
    public static void Bind(DiContainer container, List<string> journal)
    {
        // the real selection: its lock is what narrows the canvas's click filter to the taught object
        container.Bind<ISelect2dService>().To<Select2dService>().AsSingle();
        container.BindInstance(CallLog.Create<ISelect2dServiceEventsListener>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IAnalyticsService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<ICameraService>(journal)).AsSingle();
        container.Install(new TxtCommandsInstaller());
        container.Install(new TxtCommandsServiceInstaller());
        container.Install(new DuskwoldTutorialsInstaller());
    }
}
