using System.Drawing;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// One UI object shown in the last drawn frame: its screen rectangle (pixels, y down), its text and sprite when it
/// has them, its sorting, whether it can be hit and whether it is interactable (groups included).
/// </summary>
public readonly record struct VisibleElement(
    SceneObject Object,
    string Name,
    RectangleF ScreenRect,
    string? Text,
    string? Sprite,
    int SortLayer,
    int SortOrder,
    bool RaycastTarget,
    bool Interactable);
