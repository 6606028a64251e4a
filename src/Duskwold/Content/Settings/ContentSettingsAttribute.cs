using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.Content.Settings;

/// <summary>
/// An installer of a feature's settings assets (its designer values, written in code), installed with the game scene's
/// settings by <see cref="DuskwoldSettingsInstallers"/> in the order of <paramref name="order"/>. The class is an
/// installer with a public parameterless constructor.
/// </summary>
public sealed class ContentSettingsAttribute(int order) : FeatureAttribute
{
    public int Order { get; } = order;
}
