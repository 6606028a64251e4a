namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>How a reward row of a tooltip draws a reward: its picture (a catalogue sprite name) and its amount text.</summary>
public interface ITooltipUIService
{
    string GetSpriteForRewardID(string id);

    string GetRewardLabelFormatted(string id, double amount);
}
