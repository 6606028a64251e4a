using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Avatars.Installer;

/// <summary>The place of the avatars module in the root order; it binds nothing until the module is built.</summary>
public sealed class AvatarInstaller() : PendingModuleInstaller("the avatars module");
