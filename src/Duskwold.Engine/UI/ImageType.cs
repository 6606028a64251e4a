namespace Duskwold.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect (or fitted, with preserve aspect).</summary>
    Simple,

    /// <summary>Nine-patch: the sprite's border stays its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a fraction (<see cref="Image.FillAmount"/>) drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
