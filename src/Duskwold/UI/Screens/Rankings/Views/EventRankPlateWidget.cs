/*
 * Fills the header plate with the player's nick, medal, place and points each time Refresh runs.
 * The builder assigns the labels and image beforehand, and a missing one is skipped. The injected
 * services are optional too: each has a fallback or leaves its part of the plate untouched, so the
 * header works without them.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Screens.Rankings.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>
/// The event header's plate beside its battle button: the player's nick, place in the event's ranking (with the medal
/// of its tier) and points, read again with the header.
/// </summary>
public sealed class EventRankPlateWidget : BaseWidget
{
    public const string TextsSheet = "UI";
    public const string RankKey = "UI_EVENT_RANK_";
    public const string UnrankedKey = "UI_UNRANKED";
    public const int PointsPrecision = 2;

    [Inject(Optional = true)] private IRankingUIModelsService? _rankings = null;
    [Inject(Optional = true)] private ISocialUIModelsService? _social = null;
    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    /// <summary>
    /// Looked up at the first refresh with a score and kept for the widget's life.
    /// </summary>
    private string? _rankTemplate;

    public Text? NickLabel { get; set; }
    public Text? RankLabel { get; set; }
    public Text? PointsLabel { get; set; }
    public Image? MedalImage { get; set; }

    public void Refresh()
    {
        if (NickLabel != null && _social != null)
            NickLabel.Value = _social.GetNickModel().Nick;
        // The nick above does not depend on rankings; without them the medal, place and points
        // stay as they were.
        if (_rankings == null)
            return;
        var player = _rankings.GetRankingPlayerUIModel();
        if (player.HasScored)
        {
            var medal = _rankings.GetMedalIcon(_rankings.GetRankingType(), true);
            if (MedalImage != null)
            {
                // A scored player may still have no tier; the medal name is then empty and the
                // image is hidden.
                MedalImage.SceneObject.SetActive(medal != "");
                UiKit.Named(MedalImage, medal, slice: false);
            }
            // The fallback template shows the bare place, such as "12".
            _rankTemplate ??= _texts?.Get(RankKey, TextsSheet) ?? "{0}";
            PanelKit.Set(RankLabel, string.Format(System.Globalization.CultureInfo.InvariantCulture, _rankTemplate, player.VisualRankingPos));
        }
        else
        {
            // Clears a medal left from an earlier refresh.
            MedalImage?.SceneObject.SetActive(false);
            PanelKit.Set(RankLabel, _texts?.Get(UnrankedKey, TextsSheet) ?? UnrankedKey);
        }
        // Written for unscored players too; without the prettifier the score appears as plain
        // digits.
        PanelKit.Set(PointsLabel, _prettifier?.ToShortPrettyNumber(player.Score, PointsPrecision) ?? player.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
