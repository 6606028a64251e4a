using Duskwold.Framework.Shared;

namespace Duskwold.Platform.Analytics.Installer;

/// <summary>The place of the game analytics in the root order; it binds nothing until the module is built.</summary>
public sealed class AnalyticsInstaller() : PendingModuleInstaller("the game analytics");
