using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// Two looks of one thing taking turns, over and over: A is shown for <see cref="ShowSeconds"/>, fades out as B fades
/// in over <see cref="FadeSeconds"/> (together when <see cref="OverlapFades"/>, else one after the other), B is
/// shown, and back. Each time it becomes active the turn starts again from A; inactive, it stops.
/// </summary>
public sealed class AlternatingLooks : SceneComponent
{
    public CanvasGroup? A { get; set; }
    public CanvasGroup? B { get; set; }
    public float ShowSeconds { get; set; } = 1f;
    public float FadeSeconds { get; set; } = 0.25f;
    public bool OverlapFades { get; set; } = true;

    private float _time;

    /// <summary>One whole turn: two shows and two fades, or four when the fades follow one another.</summary>
    public float CycleSeconds => 2f * ShowSeconds + (OverlapFades ? 2f : 4f) * FadeSeconds;

    protected override void OnEnable()
    {
        _time = 0f;
        Paint();
    }

    protected override void Update()
    {
        _time = (_time + (SceneObject.Engine?.Time.DeltaTime ?? 0f)) % CycleSeconds;
        Paint();
    }

    private void Paint()
    {
        if (A == null || B == null)
            return;
        var half = CycleSeconds / 2f;
        // how far the turn is from A towards B: 0 while A shows, 1 while B shows
        var t = _time < half ? Fade(_time - ShowSeconds) : 1f - Fade(_time - half - ShowSeconds);
        var (a, b) = OverlapFades ? (1f - t, t) : (Math.Clamp(1f - 2f * t, 0f, 1f), Math.Clamp(2f * t - 1f, 0f, 1f));
        (A.Alpha, B.Alpha) = (a, b);
    }

    /// <summary>0 to 1 over the fade (or the two fades one after the other), from <paramref name="into"/> seconds into it.</summary>
    private float Fade(float into) => Math.Clamp(into / ((OverlapFades ? 1f : 2f) * FadeSeconds), 0f, 1f);
}
