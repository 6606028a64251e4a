/*
 * Chooses the button's look from the video service and starts a video on click. Refresh asks the
 * service for its state and hands the matching look to SetLook; Tick repeats this, so a video that
 * finishes loading shows up without an event. A click reaches WatchVideo only after
 * SubscribeToEvents, which initialising does not call. The button passes itself as the listener,
 * and the outcome comes back through OnVideoWatched, OnVideoCanceled or OnVideoError, which raise
 * the matching events.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Buttons;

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

    public SceneObject? VideoAvailableGroup { get; private set; }
    public SceneObject? NoAdsUnLockedGroup { get; private set; }
    public SceneObject? VideoIcon { get; private set; }
    public SceneObject? LoadingIcon { get; set; }
    public SceneObject? RoyalContent { get; private set; }

    public readonly UiEvent onVideoWatched = new();
    public readonly UiEvent onVideoCanceled = new();
    public readonly UiEvent onVideoError = new();

    [Inject(Optional = true)] private IUIVideosService? _videoService = null;
    [Inject(Optional = true)] private IScreenVariants? _variants = null;

    private string _context = "";
    private readonly Subscriptions _subscriptions = new();

    public eState State { get; private set; }

    /// <summary>The face of the look with a video ready; the greyed face without one is the button's disabled colour.</summary>
    public global::Duskwold.Engine.Color VideoAvailableFace { get; set; } = UiPalette.Premium;

    /// <summary>The face of the no-ads look: nothing to watch, the reward is free.</summary>
    public global::Duskwold.Engine.Color NoAdsFace { get; set; } = UiPalette.Confirm;

    /// <summary>
    /// Kept apart from State, which the Refresh after a watched video sets anew. It stays true
    /// until SetVideoAsNoWatchedYet or the next initialisation.
    /// </summary>
    public bool VideoWatched { get; private set; }

    /// <summary>
    /// The kit's premium button with the three looks inside: the film icon beside the label (a video is ready),
    /// a loading ring in its place (none loaded yet, greyed), and "Free" with a check (no-ads owned).
    /// </summary>
    public static VideoButton Create(SceneObject parent, string name, string label, Vector2 position, Vector2 size) =>
        Create<VideoButton>(parent, name, label, position, size);

    /// <summary>The same button for a kind of video button (the daily one).</summary>
    public static T Create<T>(SceneObject parent, string name, string label, Vector2 position, Vector2 size) where T : VideoButton, new()
    {
        var button = GameKit.Button<T>(parent, name, "", ButtonStyle.Premium, position, size);
        var content = button.SceneObject.FindChild("Face")!.FindChild("Content")!;
        // The kit's own label is hidden because each look carries its own caption inside its
        // group.
        content.FindChild("Label")!.SetActive(false);
        // Measured from the button's centre: a 300 by 100 button gets a 62 icon centred at -150 +
        // 24 + 35 = -91, which is 59 in from the left edge.
        float iconSize = size.Y * 0.62f, iconX = -size.X / 2f + 24f + size.Y * 0.35f;
        button.VideoAvailableGroup = UiKit.Stretch(UiKit.Child(content, "VideoAvailable"));
        button.VideoIcon = UiKit.Icon(button.VideoAvailableGroup, "VideoIcon", "icon_video", new Vector2(iconX, 0f), iconSize).SceneObject;
        // Sits in the video group at the film icon's place, since the loading look keeps that
        // group on and only swaps the two icons.
        button.LoadingIcon = UiKit.Icon(button.VideoAvailableGroup, "LoadingIcon", "ui_ring", new Vector2(iconX, 0f), iconSize * 0.8f).SceneObject;
        Caption(button.VideoAvailableGroup, label, size.Y * 0.75f);
        button.NoAdsUnLockedGroup = UiKit.Stretch(UiKit.Child(content, "NoAds"));
        UiKit.Icon(button.NoAdsUnLockedGroup, "Check", "ui_checkmark", new Vector2(iconX, 0f), iconSize * 0.8f);
        Caption(button.NoAdsUnLockedGroup, "Free", size.Y * 0.75f);
        button.NoAdsUnLockedGroup.SetActive(false);
        button.LoadingIcon.SetActive(false);
        // the royal no-ads offer crowns its video buttons with a gold star
        var royal = UiKit.Icon(button.SceneObject, "Royal", "ui_star", new Vector2(size.X / 2f - 14f, size.Y / 2f - 10f), 48f);
        royal.Color = UiPalette.KingdomGold;
        // Hangs on the button itself rather than in a look's group, so changing the look does not
        // hide the star.
        button.RoyalContent = royal.SceneObject;
        return button;
    }

    public IUIVideosService? Videos
    {
        get => _videoService;
        set => _videoService = value;
    }

    public IScreenVariants? Variants
    {
        get => _variants;
        set => _variants = value;
    }

    public void SubscribeToEvents() => _subscriptions.Listen(onClick, OnButtonClicked);

    public void UnSubscribeToEvents() => _subscriptions.Clear();

    /// <summary>
    /// Read at the moment of the click, so set it before the player can tap.
    /// </summary>
    public void SetContext(string context) => _context = context;

    public void SetVideoAsNoWatchedYet() => VideoWatched = false;

    public virtual void Refresh()
    {
        // No-ads is tested first, so its owner gets the free look even when no video is loaded.
        // Without a service both tests fail and the button stays greyed.
        if (_videoService is { HasNoAds: true })
        {
            SetLook(eState.NO_ADS_UNLOCKED, true, video: false, loading: null);
        }
        else if (_videoService is { HasVideo: true })
        {
            SetLook(eState.VIDEO_AVAILABLE, true, video: true, loading: false);
        }
        else
        {
            SetLook(eState.NO_VIDEO_AVAILABLE, false, video: true, loading: true);
        }
    }

    public virtual void Tick(float deltaTime) => Refresh();

    public void OnVideoWatched()
    {
        VideoWatched = true;
        onVideoWatched.Invoke();
        // Runs after the listeners, so the look takes in whatever they changed in the service's
        // state.
        Refresh();
    }

    public void OnVideoCanceled() => onVideoCanceled.Invoke();

    public void OnVideoError() => onVideoError.Invoke();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VideoWatched = false;
        State = eState.NONE;
        RoyalContent?.SetActive(_variants?.IsRoyalNoAds() ?? false);
    }

    /// <summary>
    /// The no-ads look takes this route too, so the service handles that click as well. Without a
    /// service the click starts nothing.
    /// </summary>
    private void OnButtonClicked() => _videoService?.WatchVideo(_context, this);

    private static void Caption(SceneObject group, string text, float left)
    {
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(group, "Label"), left, 0f, 0f, 0f), text, UiKit.BodySize, global::Duskwold.Engine.Color.White);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        label.FontSizeMin = 24f;
        // The kit's size is the upper limit: a long caption may shrink to 24, but a short one does
        // not grow past the normal size.
        label.FontSizeMax = label.FontSize;
    }

    /// <summary>
    /// Keeps one of the two groups on at a time. A null loading leaves both icons as they were,
    /// which suits the no-ads look because their group is hidden.
    /// </summary>
    private void SetLook(eState state, bool interactable, bool video, bool? loading)
    {
        State = state;
        // The loading look gets the video face here as well, but it is not interactable and so
        // shows the disabled colour instead.
        EnabledColor = video ? VideoAvailableFace : NoAdsFace;
        Interactable = interactable;
        VideoAvailableGroup?.SetActive(video);
        NoAdsUnLockedGroup?.SetActive(!video);
        if (loading is { } isLoading)
        {
            LoadingIcon?.SetActive(isLoading);
            VideoIcon?.SetActive(!isLoading);
        }
    }
}
