using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Shell.Hud;

/// <summary>Where a header's part is built: on its top bar (after the clock), or over its content under the bar
/// (before the villagers' button and the currency row).</summary>
public enum eHeaderPlace
{
    TopBar,
    Content,
}

/// <summary>
/// A feature's part of the main screens' headers, bound by the feature's screens in their installer's ports (the
/// headers are built first among the views): the header builds every entry into each header it is made for, at the
/// entry's place, by <see cref="Order"/>, lower first.
/// </summary>
public interface IHeaderEntry
{
    eHeaderPlace Place { get; }

    /// <summary>Its place among the parts built at the same spot (and told of the header's changes), lower first.</summary>
    int Order { get; }

    /// <summary>Builds its part into one header; null where that header has none of it.</summary>
    HudPart? Build(HeaderLayout header);
}

/// <summary>What an entry is given to build its part into one header.</summary>
public sealed class HeaderLayout(string context, SceneObject topBar, SceneObject content)
{
    /// <summary>Under the currency row, across the middle: the village's progress, the event's battle.</summary>
    public static readonly Vector2 MiddlePosition = new(0f, 676f);

    /// <summary>The UI context whose header this is (<c>UIContextData.VILLAGE</c>, <c>EVENT</c>, <c>CASTLE</c>).</summary>
    public string Context { get; } = context;

    /// <summary>The bar along the top of the window.</summary>
    public SceneObject TopBar { get; } = topBar;

    /// <summary>What the header shows over the bare main screen and hides under a menu.</summary>
    public SceneObject Content { get; } = content;
}

public static class HeaderEntryBindings
{
    /// <summary>Adds a feature's part to the main screens' headers; called from the feature's screens' ports, which run
    /// before the headers are built.</summary>
    public static void BindHeaderEntry<T>(this DiContainer container) where T : IHeaderEntry =>
        container.Bind<IHeaderEntry>().To<T>().AsSingle();
}
