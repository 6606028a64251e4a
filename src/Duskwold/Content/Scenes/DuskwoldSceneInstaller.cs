using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Installer;
using Duskwold.Modules.FX.Installer;
using Duskwold.Modules.Camera.Installer;
using Duskwold.Modules.ClimateEffects.Installer;
using Duskwold.Modules.DayNightCycle.Installer;
using Duskwold.Modules.Friends.Installer;

namespace Duskwold.Content.Scenes;

/// <summary>
/// The installers the game scene holds beside the root installer, for what lives with the scene's world rather than
/// in the module order: the camera, the music and sound, the effects, the day/night clock, the weather and the
/// friends system with its calls. The UI system is the screens' (their list installs it before their views).
/// </summary>
public sealed class DuskwoldSceneInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install(new CameraInstaller());
        Container.Install(new AudioInstaller());
        Container.Install(new FXInstaller());
        Container.Install(new DayNightCycleInstaller());
        Container.Install(new ClimateEffectsInstaller());
        Container.Install(new DuskwoldFriendsGameInstaller());
    }
}
