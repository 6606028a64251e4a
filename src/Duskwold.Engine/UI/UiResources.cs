using Duskwold.Engine.Assets;
using Duskwold.Engine.Typography;

namespace Duskwold.Engine.UI;

/// <summary>What the widgets draw with: fonts, sprites and the text style sheet.</summary>
public sealed class UiResources(FontLibrary fonts, SpriteCatalogue sprites, TextStyleSheet styles)
{
    private static readonly Lazy<UiResources> SharedResources = new(() => Create(null));

    public FontLibrary Fonts { get; } = fonts;

    public SpriteCatalogue Sprites { get; } = sprites;

    public TextStyleSheet Styles { get; } = styles;

    /// <summary>The system font and the built-in pictures.</summary>
    public static UiResources Create(Log? log) =>
        new(FontLibrary.FromSystem(log), ProceduralSprites.CreateCatalogue(log), new TextStyleSheet());

    /// <summary>Resources for widgets not (yet) in a running engine.</summary>
    internal static UiResources Shared => SharedResources.Value;
}
