using Duskwold.Engine.Scenes;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Null-safe access to the current footer.</summary>
public readonly struct FooterWrapper(IFooterWidget? footer)
{
    public bool IsMainBarVisible => footer?.IsMainBarVisible ?? false;

    public float CoveredHeight => footer?.CoveredHeight ?? 0f;

    public SceneObject? Footer => footer?.SceneObject;
}
