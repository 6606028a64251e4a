using Duskwold.Engine.Injection;

namespace Duskwold.Content.Settings;

/// <summary>The mine's settings assets: its cell, prize and tool pictures, and where its level files lie.</summary>
[ContentSettings(70)]
public sealed class MineSettingsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install(MineSettingsAssets.Mine());
        Container.Install(MineSettingsAssets.MineLevels());
    }
}
