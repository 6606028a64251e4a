using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>A drag the tutorial hand demonstrates until the player makes it: what to drag, where to, and how far the
/// player got.</summary>
public interface ITutorialDragDemo
{
    /// <summary>The object to drag: the one thing the player may touch meanwhile.</summary>
    SceneObject Dragged { get; }

    SceneObject Target { get; }

    /// <summary>The player holds the object now.</summary>
    bool IsActing { get; }

    /// <summary>The drag is made.</summary>
    bool IsDone { get; }
}
