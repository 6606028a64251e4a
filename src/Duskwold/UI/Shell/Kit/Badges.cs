using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Shell.Kit;

/// <summary>Puts a badge on a button: a mark at its upper right ("Badge") with a rule deciding between "new" and "notice".</summary>
public static class Badges
{
    public static Indicator On<TRule>(SceneObject button, float buttonSize) where TRule : SceneComponent, IIndicatorConditions, new() =>
        On(button, buttonSize, Rule<TRule>);

    /// <summary>A badge whose rule <paramref name="addRule"/> puts on the badge's object (a group rule with its own
    /// rules under it, for a button that opens a menu of badged buttons).</summary>
    public static Indicator On(SceneObject button, float buttonSize, Action<SceneObject> addRule)
    {
        var size = buttonSize * 0.36f;
        var root = UiKit.Placed(button, "Badge", new Vector2(buttonSize * 0.36f, buttonSize * 0.36f), new Vector2(size));
        addRule(root);
        var badge = root.AddComponent<Indicator>();
        badge.NoticeIcon = UiKit.Icon(root, "NoticeIcon", HudIcons.Notice, Vector2.Zero, size).SceneObject;
        badge.NewIcon = UiKit.Icon(root, "NewIcon", HudIcons.New, Vector2.Zero, size).SceneObject;
        badge.NoticeIcon.SetActive(false);
        badge.NewIcon.SetActive(false);
        return badge;
    }

    /// <summary>Puts a rule of <typeparamref name="TRule"/> on <paramref name="target"/>.</summary>
    public static void Rule<TRule>(SceneObject target) where TRule : SceneComponent, IIndicatorConditions, new() => target.AddComponent<TRule>();
}
