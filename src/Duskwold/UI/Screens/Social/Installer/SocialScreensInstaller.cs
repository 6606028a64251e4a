using Duskwold.UI.Framework.Installer;

namespace Duskwold.UI.Screens.Social.Installer;

/// <summary>The place of the social screens still to come in the list of screens; their ports need no stand-ins.</summary>
public sealed class SocialScreensInstaller() : PendingScreenInstaller("the social screens");
