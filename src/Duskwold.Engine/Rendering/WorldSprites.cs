/*
 * Keeps one instance per engine, made on the first call to Of, which also registers it as a draw
 * source. Renderers join and leave the list as they are enabled and disabled. CollectDraws reduces
 * the camera to one 2D matrix, then adds each renderer's sprite through a single reused draw
 * context.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Duskwold.Engine.Backends;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.Rendering;

/// <summary>
/// Draws the enabled sprite renderers of one engine through <see cref="Camera"/> (an orthographic 2D camera, so
/// the mapping is affine). Without a camera nothing of the world is drawn.
/// </summary>
public sealed class WorldSprites : IDrawSource
{
    /// <summary>
    /// Weak keys, so this static table does not keep an engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineLoop, WorldSprites> All = new();
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly UiDrawContext _context = new();
    private readonly UiSystem _ui;

    private WorldSprites(EngineLoop engine)
    {
        _ui = UiSystem.Of(engine);
        engine.AddDrawSource(this);
    }

    public static WorldSprites Of(EngineLoop engine) => All.GetValue(engine, static e => new WorldSprites(e));

    /// <summary>The camera the world is seen through.</summary>
    public IWorldToScreen? Camera { get; set; }

    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    void IDrawSource.CollectDraws(DrawList drawList)
    {
        if (Camera is not { } camera) return;
        // Three probes define the affine map: with the origin at (400, 300) and UnitX at (500,
        // 300), x is (100, 0) and world x = 2 lands at 600.
        var origin = camera.WorldToScreen(Vector3.Zero);
        var x = camera.WorldToScreen(Vector3.UnitX) - origin;
        var y = camera.WorldToScreen(Vector3.UnitY) - origin;
        var worldToScreen = new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
        _context.Begin(drawList);
        _context.Clip = null;
        _context.Alpha = 1f;
        foreach (var renderer in _renderers)
        {
            if (renderer.Piece is not { } piece) continue;
            var m = renderer.Transform.LocalToWorldMatrix;
            // Row-vector order: local to world first, then world to screen. Depth is dropped.
            _context.LocalToScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * worldToScreen;
            _context.SortLayer = _ui.SortingLayerIndex(renderer.SortingLayerName);
            _context.SortOrder = renderer.SortingOrder;
            _context.Source = renderer.Name;
            _context.AddSprite(renderer.LocalRect, renderer.Color, piece);
        }
    }

    internal void Add(SpriteRenderer renderer)
    {
        // Keeps a renderer from being drawn twice if it is added again.
        if (!_renderers.Contains(renderer)) _renderers.Add(renderer);
    }

    internal void Remove(SpriteRenderer renderer) => _renderers.Remove(renderer);
}
