using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// Clips everything below it to its rect (on screen, axis-aligned): what lies outside is neither drawn nor hit.
/// A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : SceneComponent
{
}
