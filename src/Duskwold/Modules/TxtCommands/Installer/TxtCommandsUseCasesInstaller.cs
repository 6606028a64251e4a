using Duskwold.Framework.Shared;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The place of the text-command use cases in the root order; it binds nothing until the module is built.</summary>
public sealed class TxtCommandsUseCasesInstaller() : PendingModuleInstaller("the text-command use cases");
