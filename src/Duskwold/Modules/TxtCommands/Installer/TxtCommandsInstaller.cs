using Duskwold.Framework.Shared;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The place of the text-command engine in the root order; it binds nothing until the module is built.</summary>
public sealed class TxtCommandsInstaller() : PendingModuleInstaller("the text-command engine");
