using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Shell.Hud;

/// <summary>
/// A feature's part of the main screens' footers, bound by the feature's screens in their installer's ports (the
/// footers are built first among the views): the footer builds every entry into each footer it is made for, those on
/// a button of the main bar right after that button, the others over the footer's screen once its bars are made,
/// each group by <see cref="Order"/>, lower first.
/// </summary>
public interface IFooterEntry
{
    /// <summary>The main bar's button it sits on, or null for a part over the footer's screen.</summary>
    string? Button { get; }

    /// <summary>Its place among the parts built at the same spot (and told of the footer's changes), lower first.</summary>
    int Order { get; }

    /// <summary>Builds its part into one footer; null where that footer has none of it.</summary>
    HudPart? Build(FooterLayout footer);
}

/// <summary>What an entry is given to build its part into one footer.</summary>
public sealed class FooterLayout(string context, SceneObject screen, SceneObject mainBar, float buttonSize, Action<Indicator> addBadge)
{
    /// <summary>The UI context whose footer this is (<see cref="UIContextData.VILLAGE"/>, <c>EVENT</c>, <c>CASTLE</c>).</summary>
    public string Context { get; } = context;

    /// <summary>A city's footer (the village's or the event city's), not the castle's.</summary>
    public bool IsCity => Context is UIContextData.VILLAGE or UIContextData.EVENT;

    /// <summary>The footer's canvas, along the bottom of the window.</summary>
    public SceneObject Screen { get; } = screen;

    /// <summary>The bar of round buttons, shown over the bare main screen.</summary>
    public SceneObject MainBar { get; } = mainBar;

    /// <summary>The diameter of the main bar's buttons.</summary>
    public float ButtonSize { get; } = buttonSize;

    /// <summary>The main bar's button the entry sits on while it is built on one; else null.</summary>
    public SceneObject? Button { get; internal set; }

    /// <summary>A badge the footer asks again with its own, whenever news, currencies or buildings change.</summary>
    public void AddBadge(Indicator badge) => addBadge(badge);
}

public static class FooterEntryBindings
{
    /// <summary>Adds a feature's part to the main screens' footers; called from the feature's screens' ports, which run
    /// before the footers are built.</summary>
    public static void BindFooterEntry<T>(this DiContainer container) where T : IFooterEntry =>
        container.Bind<IFooterEntry>().To<T>().AsSingle();
}
