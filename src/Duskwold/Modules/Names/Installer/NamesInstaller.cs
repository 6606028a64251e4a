using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Names.Installer;

/// <summary>The place of the nicknames module in the root order; it binds nothing until the module is built.</summary>
public sealed class NamesInstaller() : PendingModuleInstaller("the nicknames module");
