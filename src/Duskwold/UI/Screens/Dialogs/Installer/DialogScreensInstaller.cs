using Duskwold.UI.Framework.Installer;

namespace Duskwold.UI.Screens.Dialogs.Installer;

/// <summary>The place of the dialog and tutorial screens in the list of screens.</summary>
public sealed class DialogScreensInstaller() : PendingScreenInstaller("the dialog and tutorial screens");
