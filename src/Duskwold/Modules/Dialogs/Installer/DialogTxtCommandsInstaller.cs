using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Dialogs.Installer;

/// <summary>The place of the dialog text commands in the root order; it binds nothing until the module is built.</summary>
public sealed class DialogTxtCommandsInstaller() : PendingModuleInstaller("the dialog text commands");
