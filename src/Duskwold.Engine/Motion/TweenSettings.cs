namespace Duskwold.Engine.Motion;

/// <summary>Fluent settings for tweens and sequences; each returns the tween it was called on.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = EaseFunctions.DefaultOvershoot, float period = 0f) where T : Tween
    {
        tween.AssignEase(ease, overshoot, period);
        return tween;
    }

    /// <summary>The ease by name; an unknown name is logged and the ease stays as it was.</summary>
    public static T SetEase<T>(this T tween, string easeName) where T : Tween
    {
        if (EaseFunctions.TryParse(easeName, out var ease)) tween.AssignEase(ease, tween.Overshoot, tween.Period);
        else tween.Manager?.Log?.Warning($"#Tween# Unknown ease \"{easeName}\" ignored");
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.AssignDelay(seconds);
        return tween;
    }

    /// <summary>Loop count (-1 forever) and how each loop starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.AssignLoops(loops, loopType);
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.AssignId(id);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    /// <summary>With <paramref name="independent"/> the tween runs on unscaled time.</summary>
    public static T SetUpdate<T>(this T tween, bool independent) where T : Tween
    {
        tween.AssignIndependentUpdate(independent);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.StartHandler += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.UpdateHandler += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteHandler += action;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.KillHandler += action;
        return tween;
    }
}
