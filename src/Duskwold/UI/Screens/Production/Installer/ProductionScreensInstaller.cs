using Duskwold.UI.Framework.Installer;

namespace Duskwold.UI.Screens.Production.Installer;

/// <summary>The place of the production and castle screens still to come (villagers, generators, multipliers, the
/// castle's advisors, tithe and card collections) in the list of screens.</summary>
public sealed class ProductionScreensInstaller() : PendingScreenInstaller("the production and castle screens");
