using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// Fades and gates a subtree: its alpha multiplies with the groups above it, and interaction and raycasts are
/// off when any group on the way says so (unless <see cref="IgnoreParentGroups"/>).
/// </summary>
public sealed class CanvasGroup : SceneComponent
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
