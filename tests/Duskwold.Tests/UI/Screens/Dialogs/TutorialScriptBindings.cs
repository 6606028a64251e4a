using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Tutorials.Installer;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The script engine and the tutorials' commands over a screen, the camera, selection and analytics recorded.</summary>
public static class TutorialScriptBindings
{
    public static void Bind(DiContainer container, List<string> journal)
    {
        container.BindInstance(CallLog.Create<ISelect2dService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IAnalyticsService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<ICameraService>(journal)).AsSingle();
        container.Install(new TxtCommandsInstaller());
        container.Install(new TxtCommandsServiceInstaller());
        container.Install(new DuskwoldTutorialsInstaller());
    }
}
