using Duskwold.Engine;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Colours by key (for example "hero_rarity_bg_" plus a rarity), with a default for unknown keys.</summary>
public sealed class ColorLibrary : IColorLibrary
{
    public List<ColorLibraryNode> colors = new();
    public Color defaultColor = Color.White;

    public Color GetAssociatedColor(string key) => colors.FirstOrDefault(node => node.key == key)?.color ?? defaultColor;
}
