using Duskwold.Engine.Injection;
using Duskwold.Engine.Typography;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>The player's own line: avatar, nick, score, and the place once the player has scored.</summary>
public sealed class RankingPlayerWidget : BaseWidget
{
    public Image? _avatarIcon;
    public Text? _nameLabel;
    public Text? _scoreLabel;
    public Text? _positionLabel;
    public SceneObject? _positionWithoutScore;

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public void SetData(IRankingPlayerUIModel model, string scoreFormat, string notRanked)
    {
        if (_avatarIcon != null)
        {
            UiKit.Named(_avatarIcon, model.AvatarIcon, slice: false);
        }
        if (_nameLabel != null)
        {
            _nameLabel.Value = RichText.Escape(model.UserName);
        }
        if (_scoreLabel != null)
        {
            _scoreLabel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, scoreFormat, RankingScreensKit.Number(_prettifier, model.Score));
        }
        _positionLabel?.SceneObject.SetActive(model.HasScored);
        if (_positionLabel != null)
        {
            _positionLabel.Value = RankingScreensKit.Place(model.VisualRankingPos);
        }
        _positionWithoutScore?.SetActive(!model.HasScored);
        if (_positionWithoutScore?.GetComponent<Text>() is { } label)
        {
            label.Value = notRanked;
        }
    }
}
