/*
 * Swaps the sprite on one renderer by looking a configuration id up in a list filled from outside,
 * while the cell's id and position live on the scene object and its transform.
 */
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.VisualBattle.Domain.Grid;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>A battlefield cell as drawn: one look per visual configuration; a configuration without a look shows nothing.</summary>
public sealed class BattleCellView : SceneComponent, IBattleCellView
{
    public SpriteRenderer? Renderer { get; set; }
    public List<Configuration> Configurations { get; } = [];

    public string Id
    {
        get => Name;
        set => SceneObject.Name = value;
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void ShowVisualConfiguration(string configId)
    {
        if (Renderer == null) return;
        // Cleared before the search, so an id with no match leaves the cell empty instead of
        // keeping the previous look.
        Renderer.Sprite = null;
        for (var i = 0; i < Configurations.Count; i++)
        {
            // Case matters, and the first of two equal ids wins.
            if (!string.Equals(Configurations[i].id, configId, StringComparison.Ordinal)) continue;
            Renderer.Sprite = Configurations[i].sprite;
            return;
        }
    }

    public sealed class Configuration
    {
        public string id = "";
        public Sprite? sprite;
    }
}
