using Duskwold.Framework.Shared;

namespace Duskwold.Platform.Review.Installer;

/// <summary>The place of the review prompt in the root order; it binds nothing until the module is built.</summary>
public sealed class ReviewInstaller() : PendingModuleInstaller("the review prompt");
