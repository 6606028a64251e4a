using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>One tier of the tier menu (its medal is set when built): grade, the last place it reaches, its prizes, a frame on the player's tier.</summary>
public sealed class RankingTierWidget : BaseWidget
{
    public const string NamePrefix = "RankingTier_";

    public eRankingType _rankType;
    public Text? _rankGradeLabel;
    public Text? _topLimitLabel;
    public RankingPrizesWidget? _prizes;
    public SceneObject? _highlight;

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public eRankingType RankingType => _rankType;

    public bool IsHighlighted => _highlight?.ActiveSelf ?? false;

    public void SetData(IRankingTierUIModel model, string topFormat)
    {
        if (_rankGradeLabel != null)
        {
            _rankGradeLabel.Value = model.TierGrade;
        }
        if (_topLimitLabel != null)
        {
            _topLimitLabel.Value = model.HasTier ? string.Format(System.Globalization.CultureInfo.InvariantCulture, topFormat, RankingScreensKit.Number(_prettifier, model.TierTopLimit)) : "";
        }
        _prizes?.SetData(model.TierRewards);
    }

    public void Highlight(bool highlighted) => _highlight?.SetActive(highlighted);
}
