namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>The kit's button colours: confirm green, premium gold, cancel or danger red, neutral wood.</summary>
public enum ButtonStyle
{
    Confirm,
    Premium,
    Danger,
    Neutral,
}
