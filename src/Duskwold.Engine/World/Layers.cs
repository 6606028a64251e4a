namespace Duskwold.Engine.World;

/// <summary>
/// The project's named object layers (0..31). A layer mask has bit n set for layer n. Layer 9 is the layer that
/// preview cameras render into their textures.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Gameplay = 8;
    public const int Preview = 9;
    public const int Obstacle = 10;

    public const int AllLayers = -1;

    /// <summary>Raycasts that take no mask use every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    private static readonly string[] Names = CreateNames();

    private static string[] CreateNames()
    {
        var names = new string[32];
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[Gameplay] = "Gameplay";
        names[Preview] = "Preview";
        names[Obstacle] = "Obstacle";
        return names;
    }

    /// <summary>The layer with that exact name, or -1.</summary>
    public static int NameToLayer(string name) => Array.FindIndex(Names, n => string.Equals(n, name, StringComparison.Ordinal));

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
