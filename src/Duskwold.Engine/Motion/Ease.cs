namespace Duskwold.Engine.Motion;

/// <summary>Easing curves. <see cref="Unset"/> means "the library default", which is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    /// <summary>Blinks between start and end: the duration is cut into N equal steps (N = the overshoot value);
    /// odd steps run linearly from start to end, even steps back.</summary>
    Flash,
}
