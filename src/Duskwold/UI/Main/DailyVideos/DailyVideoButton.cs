using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Main.DailyVideos;

/// <summary>A rewarded-video button limited per day: the videos left out of the limit, and once none is left, the time
/// until the limit reloads on a button that cannot be pressed.</summary>
public sealed class DailyVideoButton : VideoButton
{
    public Text? _dailyVideoText;
    public SceneObject? _timeContent;
    public Text? _remainingTimeLabel;

    private IDailyVideoUIModel? _model;

    public IDailyVideoUIModel? Model => _model;

    public bool HasVideos => _model is { VideosLeft: not 0 };

    public void SetData(IDailyVideoUIModel model) => _model = model;

    public override void Refresh()
    {
        base.Refresh();
        if (_model == null)
        {
            return;
        }

        if (_dailyVideoText != null)
        {
            _dailyVideoText.Value = _model.VideosInfoFormatted;
        }

        var noneLeft = _model.VideosLeft == 0;
        _timeContent?.SetActive(noneLeft);
        if (noneLeft)
        {
            Interactable = false;
            if (Bg != null && VideoNotAvailableBgSprite != null)
            {
                Bg.Sprite = VideoNotAvailableBgSprite;
            }
        }
    }

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        if (_model != null && _remainingTimeLabel is { SceneObject.ActiveInHierarchy: true })
        {
            _remainingTimeLabel.Value = _model.ReloadRemainingTimeFormatted;
        }
    }
}
