/*
 * Lets callers read a footer without a null check: a missing or default one gives false, 0 and
 * null.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>Null-safe access to the current footer.</summary>
public readonly struct FooterWrapper(IFooterWidget? footer)
{
    public bool IsMainBarVisible => footer?.IsMainBarVisible ?? false;

    public float CoveredHeight => footer?.CoveredHeight ?? 0f;

    public SceneObject? Footer => footer?.SceneObject;
}
