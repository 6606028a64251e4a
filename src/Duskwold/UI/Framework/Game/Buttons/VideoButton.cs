using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

/// <summary>The rewarded-video button with three looks: a video ready, none loaded yet (greyed, loading icon), and no-ads owned.</summary>
public class VideoButton : DuskwoldButtonBase, IUIVideoEventsListener
{
    public enum eState
    {
        NONE = 0,
        VIDEO_WATCHED = 1,
        NO_ADS_UNLOCKED = 2,
        NO_VIDEO_AVAILABLE = 3,
        VIDEO_AVAILABLE = 4,
    }

    public SceneObject? _videoAvailableGroup;
    public SceneObject? _noAdsUnLockedGroup;
    public SceneObject? _videoIcon;
    public SceneObject? _loadingIcon;
    public Image? _bg;
    public Sprite? _videoAvailableBgSprite;
    public Sprite? _videoNotAvailableBgSprite;
    public Sprite? _noAdsBgSprite;

    public readonly UiEvent onVideoWatched = new();
    public readonly UiEvent onVideoCanceled = new();
    public readonly UiEvent onVideoError = new();

    [Inject(Optional = true)] private IUIVideosService? _videoService = null;

    private string _context = "";

    public eState State { get; private set; }

    public bool VideoWatched { get; private set; }

    public IUIVideosService? Videos
    {
        get => _videoService;
        set => _videoService = value;
    }

    public void SubscribeToEvents() => onClick.AddListener(OnButtonClicked);

    public void UnSubscribeToEvents() => onClick.RemoveListener(OnButtonClicked);

    public void SetContext(string context) => _context = context;

    public void SetVideoAsNoWatchedYet() => VideoWatched = false;

    public void ResetState() => State = eState.NONE;

    public virtual void Refresh()
    {
        if (_videoService is { HasNoAds: true })
        {
            SetLook(eState.NO_ADS_UNLOCKED, true, video: false, loading: null, _noAdsBgSprite);
        }
        else if (_videoService is { HasVideo: true })
        {
            SetLook(eState.VIDEO_AVAILABLE, true, video: true, loading: false, _videoAvailableBgSprite);
        }
        else
        {
            SetLook(eState.NO_VIDEO_AVAILABLE, false, video: true, loading: true, _videoNotAvailableBgSprite);
        }
    }

    public virtual void Tick(float deltaTime) => Refresh();

    public void OnVideoWatched()
    {
        VideoWatched = true;
        onVideoWatched.Invoke();
        Refresh();
    }

    public void OnVideoCanceled() => onVideoCanceled.Invoke();

    public void OnVideoError() => onVideoError.Invoke();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VideoWatched = false;
        State = eState.NONE;
    }

    private void OnButtonClicked() => _videoService?.WatchVideo(_context, this);

    private void SetLook(eState state, bool interactable, bool video, bool? loading, Sprite? background)
    {
        State = state;
        Interactable = interactable;
        _videoAvailableGroup?.SetActive(video);
        _noAdsUnLockedGroup?.SetActive(!video);
        if (loading is { } isLoading)
        {
            _loadingIcon?.SetActive(isLoading);
            _videoIcon?.SetActive(!isLoading);
        }

        if (_bg != null && background != null)
        {
            _bg.Sprite = background;
        }
    }
}
