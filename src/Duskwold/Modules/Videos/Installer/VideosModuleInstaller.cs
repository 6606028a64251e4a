using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Videos.Installer;

/// <summary>The place of the rewarded-videos module in the root order; it binds nothing until the module is built.</summary>
public sealed class VideosModuleInstaller() : PendingModuleInstaller("the rewarded-videos module");
