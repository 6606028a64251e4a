using System.Numerics;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// The quest strip over the footer's main bar, shown with it: the village's chapter, read again with its footer; the
/// castle's chains in the middle (no multipliers on its right), read again when a quest of the kingdom's chains changes.
/// The event city's footer has none.
/// </summary>
public sealed class FooterQuestsEntry : IFooterEntry
{
    /// <summary>Over the footer's main bar, left of the multipliers.</summary>
    public static readonly Vector2 Position = new(-130f, -960f + 296f);

    public string? Button => null;

    /// <summary>After the multipliers, the bard and the point-of-interest shortcut.</summary>
    public int Order => 40;

    public HudPart? Build(FooterLayout footer)
    {
        switch (footer.Context)
        {
            case UIContextData.VILLAGE:
            {
                var strip = FooterQuestsView.Build(footer.Screen, Position, eQuestGroupType.CITY);
                return new HudPart(strip) { SetHidden = strip.SetForceHidden, Refresh = strip.Refresh };
            }
            case UIContextData.CASTLE:
            {
                var strip = FooterQuestsView.Build(footer.Screen, new Vector2(0f, Position.Y), eQuestGroupType.GLOBAL);
                return new HudPart(strip) { SetHidden = strip.SetForceHidden, Listener = new ChainsListener(strip) };
            }
            default:
                return null;
        }
    }

    /// <summary>The castle's strip re-reads when a quest of the kingdom's chains changes.</summary>
    private sealed class ChainsListener(FooterQuestsWidget strip) : IQuestsRefreshMenu
    {
        public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => OnQuestsChanged(type);

        public void OnQuestUpdated(string questId, eQuestGroupType type) => OnQuestsChanged(type);

        public void OnQuestClaimed(string questId, eQuestGroupType type) => OnQuestsChanged(type);

        public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type)
        {
        }

        private void OnQuestsChanged(eQuestGroupType type)
        {
            if (type == eQuestGroupType.GLOBAL)
            {
                strip.Refresh();
            }
        }
    }
}
