using Duskwold.Framework.Shared;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The place of the text-command services in the root order; it binds nothing until the module is built.</summary>
public sealed class TxtCommandsServiceInstaller() : PendingModuleInstaller("the text-command services");
