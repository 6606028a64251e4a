using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Dialogs.Installer;

/// <summary>The place of the dialog framework in the root order; it binds nothing until the module is built.</summary>
public sealed class DialogInstaller() : PendingModuleInstaller("the dialog framework");
