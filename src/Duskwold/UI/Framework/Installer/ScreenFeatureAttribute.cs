using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.UI.Framework.Installer;

/// <summary>
/// A screen feature's one installer (a <see cref="ScreenInstaller"/>), run by the game scene's screens with every
/// other so marked, by <paramref name="order"/> (lower first): the main screens the others open on come first.
/// </summary>
public sealed class ScreenFeatureAttribute(int order) : FeatureAttribute
{
    public int Order { get; } = order;
}
