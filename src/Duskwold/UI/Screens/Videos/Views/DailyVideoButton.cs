using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Videos.Services;

namespace Duskwold.UI.Screens.Videos.Views;

/// <summary>A rewarded-video button limited per day: the videos left out of the limit, and once none is left, the time
/// until the limit reloads on a button that cannot be pressed.</summary>
public sealed class DailyVideoButton : VideoButton
{
    public Text? DailyVideoText { get; set; }
    public SceneObject? TimeContent { get; set; }
    public Text? RemainingTimeLabel { get; set; }

    private IDailyVideoUIModel? _model;

    public bool HasVideos => _model is { VideosLeft: not 0 };

    public void SetData(IDailyVideoUIModel model) => _model = model;

    public override void Refresh()
    {
        base.Refresh();
        if (_model == null)
        {
            return;
        }

        if (DailyVideoText != null)
        {
            DailyVideoText.Value = _model.VideosInfoFormatted;
        }

        var noneLeft = _model.VideosLeft == 0;
        TimeContent?.SetActive(noneLeft);
        if (noneLeft)
        {
            Interactable = false;
        }
    }

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        if (_model != null && RemainingTimeLabel is { SceneObject.ActiveInHierarchy: true })
        {
            RemainingTimeLabel.Value = _model.ReloadRemainingTimeFormatted;
        }
    }
}
