namespace Duskwold.Engine.UI;

/// <summary>Where a root canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, scaled to the screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>In the world: placed by its transform and drawn through a world-to-screen mapping (a camera).</summary>
    WorldSpace,
}
