namespace Duskwold.Framework.Kernel.Composition;

/// <summary>
/// A feature module's root installer, installed by the game scene's root installer with every other so marked, by
/// <paramref name="order"/> (lower first; docs/composition.md, "The root order", says which places matter). The
/// class is an installer with a public parameterless constructor.
/// </summary>
public sealed class SceneInstallerAttribute(int order) : FeatureAttribute
{
    public int Order { get; } = order;
}
