using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Trasquel.HexGrid;

/// <summary>Beside a <see cref="HexGridGO"/>: every frame the pointer moved, highlights the tile under it (through the main camera).</summary>
public sealed class HexTileMouseDebugger : SceneComponent
{
    private HexGridGO? _grid;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    protected override void Awake() => _grid = GetComponent<HexGridGO>();

    protected override void Update()
    {
        if (_grid == null || SceneObject.Engine is not { } engine) return;
        var pointer = engine.Input.PointerPosition;
        if (pointer == _lastPointer) return;
        _lastPointer = pointer;
        var world = engine.World.MainCamera.ScreenToGroundPoint(pointer);
        _grid.HighlightTile(new Vector2(world.X, world.Y));
    }
}
