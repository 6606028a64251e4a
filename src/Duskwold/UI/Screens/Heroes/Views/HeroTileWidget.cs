using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// A hero drawn as a button: a parchment face, the hero's shield and its name, which takes a smaller type rather
/// than being cut. The kind builds the tap area with <see cref="BuildTile{T}"/>, lays what lies under the face, then
/// calls <see cref="BuildFace"/>.
/// </summary>
public abstract class HeroTileWidget : SceneComponent
{
    public DuskwoldButtonBase? Button { get; private set; }
    protected Image? Face { get; private set; }
    protected Image? Portrait { get; private set; }
    /// <summary>The disc behind the shield: the hero's rarity colour, grey while the hero cannot come.</summary>
    public Image? RarityBg { get; private set; }
    public Text? NameLabel { get; private set; }

    /// <summary>The tile's tap area under <paramref name="parent"/>, its parts to go in <paramref name="content"/>.</summary>
    protected static T BuildTile<T>(SceneObject parent, string name, Vector2 position, Vector2 size, out SceneObject content) where T : HeroTileWidget, new()
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, position, size, out content);
        var tile = button.SceneObject.AddComponent<T>();
        tile.Button = button;
        return tile;
    }

    /// <summary>The face, the shield (<paramref name="portrait"/>, a sprite name) and the name, placed as <paramref name="layout"/> says.</summary>
    protected void BuildFace(SceneObject content, string portrait, in HeroTileLayout layout)
    {
        Face = UiKit.Backdrop(content, "Face", UiSprites.Button, UiPalette.ParchmentLight);
        var disc = UiKit.Placed(content, "RarityBg", layout.PortraitPosition, new Vector2(layout.PortraitSize + 16f, layout.PortraitSize + 16f));
        RarityBg = UiKit.Backdrop(disc, "Disc", UiSprites.Round, UiPalette.Disabled);
        Portrait = UiKit.Icon(content, "Portrait", portrait, layout.PortraitPosition, layout.PortraitSize);
        NameLabel = PanelKit.Label(content, "Name", layout.NamePosition, layout.NameSize, layout.NameFontSize, layout.NameAlignment);
        NameLabel.AutoSize = true;
        NameLabel.FontSizeMin = layout.NameFontSizeMin;
        NameLabel.FontSizeMax = layout.NameFontSize;
    }

    /// <summary>The rarity disc of a hero that can come, or the grey of one that cannot.</summary>
    protected void ShowRarity(IHeroUIModel hero, bool available) => RarityBg!.Color = available ? hero.RarityBgColor : UiPalette.Disabled;
}

/// <summary>Where a hero tile's shield and name stand, from the tile's middle, and how large the name is written.</summary>
public readonly record struct HeroTileLayout(
    Vector2 PortraitPosition,
    float PortraitSize,
    Vector2 NamePosition,
    Vector2 NameSize,
    float NameFontSize,
    float NameFontSizeMin,
    TextAlignment NameAlignment);
