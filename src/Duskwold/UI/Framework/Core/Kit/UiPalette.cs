using Duskwold.Engine;

namespace Duskwold.UI.Framework.Core.Kit;

/// <summary>The game's colours (docs/ui.md), shared by the UI kit and the currency icons.</summary>
public static class UiPalette
{
    public static readonly Color Ink = Hex(0x2B2118);
    public static readonly Color ParchmentLight = Hex(0xF3E3C3);
    public static readonly Color ParchmentDark = Hex(0xE6D0A6);
    public static readonly Color Wood = Hex(0x8B5A2B);
    public static readonly Color WoodLight = Hex(0xA86F3D);
    public static readonly Color WoodDark = Hex(0x6B4421);
    public static readonly Color KingdomBlue = Hex(0x3F5FA8);
    public static readonly Color KingdomGold = Hex(0xD4AF37);
    /// <summary>The kingdom's blue lightened for a face under dark text (a castle research's cell): the panel sprite's warm
    /// tone makes a softer tint of the blue read grey.</summary>
    public static readonly Color KingdomBlueLight = Hex(0x8CAFFF);
    public static readonly Color Confirm = Hex(0x4CAF50);
    public static readonly Color ConfirmPressed = Hex(0x3E8E41);
    public static readonly Color Premium = Hex(0xE0B040);
    /// <summary>The dusk orange: a warning between the confirm green and the danger red (a time bar half run down).</summary>
    public static readonly Color Warning = Hex(0xF2A65A);
    public static readonly Color Danger = Hex(0xC0392B);
    /// <summary>A currency's change under its amount: a gain (or none) bright green, a loss bright red, both read on the dark pills.</summary>
    public static readonly Color DeltaGain = Hex(0x00FF00);
    public static readonly Color DeltaLoss = Hex(0xFF0000);

    /// <summary>The colour a currency's change is written in.</summary>
    public static Color Delta(double change) => change >= 0d ? DeltaGain : DeltaLoss;
    public static readonly Color Disabled = Hex(0x9E9E9E);
    public static readonly Color Stone = Hex(0x9A9A9A);
    public static readonly Color StoneDark = Hex(0x7D7D85);
    public static readonly Color StoneLight = Hex(0xB8B8BE);
    public static readonly Color Grass = Hex(0x6FA84A);
    public static readonly Color Water = Hex(0x4A90C2);
    public static readonly Color WaterLight = Hex(0x6FB3DD);
    public static readonly Color Thatch = Hex(0xD9B35A);
    public static readonly Color Gems = Hex(0x3FC9D8);
    public static readonly Color Iron = Hex(0x7A8CA0);
    public static readonly Color PlankLight = Hex(0xD8B27A);
    public static readonly Color LoadingCover = new(0.10f, 0.08f, 0.07f);

    /// <summary>Popups dim what is behind them with Ink at half opacity.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.5f);

    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    public static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
