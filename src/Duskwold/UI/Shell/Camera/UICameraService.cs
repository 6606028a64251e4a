using System.Drawing;
using System.Numerics;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Camera;

/// <summary>
/// Moves the city camera for the screens: a building menu centres its building in the part of the screen it leaves
/// free and puts the zoom back when it closes. One zoom is stored at a time, so two focusing menus opened one over
/// the other come back to the zoom from before both.
/// </summary>
public sealed class UICameraService : IUICameraService
{
    public const float CenterSeconds = 0.25f;

    /// <summary>How close a building's focus comes (0 the closest zoom, 1 the farthest); the plots carry no focus data of their own.</summary>
    public const float BuildingFocusZoomFactor = 0.3f;
    /// <summary>How close the castle's camera comes to a room whose panel opens.</summary>
    public const float RoomFocusZoomFactor = 0.3f;
    public const string VuroSquareSubtype = "TOWNSQUARE";

    [Inject] private ICameraService _camera = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject(Optional = true)] private IVipsSystem? _vips = null;
    [Inject(Optional = true)] private ICastleSystem? _castle = null;

    private bool _hasStoredZoomFactor;
    private float _storedZoomFactor = -1f;

    public float ZoomFactor => _camera.ZoomFactor;

    public void EnableGameCamera() => _camera.ShowCamera();

    public void DisableGameCamera() => _camera.HideCamera();

    public void CenterOnBuilding(string buildingId, float uiOffset)
    {
        if (!_buildings.TryFind(buildingId, out var building) || building == null)
        {
            FrameworkLog.Error("could not find any building with id = " + buildingId);
            return;
        }

        if (building.View is not SceneComponent view)
            return;
        var focus = new FocusInfo(view.SceneObject, 0f, BuildingFocusZoomFactor);
        CenterOnWorldPosition(uiOffset, view.Transform.Position, ZoomFactorOf(focus));
    }

    /// <summary>Centres the castle's camera on the room in the part of the screen its panel leaves free; nothing for a room without its view.</summary>
    public void CenterOnCastleRoom(string roomId, float uiOffset)
    {
        if (_castle == null || !_castle.TryFind(roomId, out var room))
        {
            FrameworkLog.Error("could not find any room with id = " + roomId);
            return;
        }

        if (room.View is { } view)
            CenterOnWorldPosition(uiOffset, view.Position, RoomFocusZoomFactor);
    }

    public void CenterOnBard(string vipId, float uiOffset)
    {
        if (_vips?.GetVip(vipId)?.VipViewTransform is { } figure)
            CenterOnWorldPosition(uiOffset, figure.Position, ZoomFactor);
    }

    /// <summary>
    /// The town square is the building of subtype "TOWNSQUARE": the village's own open ground, a plain building in
    /// these cities' data rather than a wonder, so the first of that subtype is taken whatever its type.
    /// </summary>
    public void TryCenterOnVuroSquare(float uiOffset)
    {
        var square = _buildings.Buildings.FirstOrDefault(b => b.Model.StaticModel.Subtype == VuroSquareSubtype);
        if (square is { View: SceneComponent })
            CenterOnBuilding(square.Model.StaticModel.Id, uiOffset);
    }

    /// <summary>A focus zoom above 0 is a camera zoom to convert; otherwise the focus gives its zoom factor itself.</summary>
    public float ZoomFactorOf(FocusInfo focus) => focus.zoom > 0f ? _camera.ConvertToZoomFactor(focus.zoom) : focus.zoomFactor;

    public void CenterOnWorldPosition(float uiOffset, Vector3 position, float zoomFactor) =>
        _camera.CenterOn(position, zoomFactor, VerticalOffset(uiOffset, _camera.Camera.PixelHeight), CenterSeconds);

    /// <summary>
    /// The share of half the screen height by which the point shows above the centre: <paramref name="uiOffset"/>
    /// screen pixels up from the centre, as a viewport offset doubled, kept within 0..1 (a point below the centre is 0).
    /// </summary>
    public static float VerticalOffset(float uiOffset, int screenHeight)
    {
        if (screenHeight <= 0)
            return 0f;
        var viewportY = 1f - (screenHeight * 0.5f - uiOffset) / screenHeight;
        return Math.Clamp((viewportY - 0.5f) * 2f, 0f, 1f);
    }

    public void FrameWorldArea(Bounds area, RectangleF band, float duration) => _camera.Frame(area, band, duration);

    public void StoreZoomFactor()
    {
        if (_hasStoredZoomFactor)
            return;
        _storedZoomFactor = _camera.ZoomFactor;
        _hasStoredZoomFactor = true;
    }

    public void RestoreZoomFactor()
    {
        if (!_hasStoredZoomFactor)
            return;
        _camera.ZoomTo(_storedZoomFactor, CenterSeconds);
        _hasStoredZoomFactor = false;
    }

    public void ClearStoredZoomFactor()
    {
        _hasStoredZoomFactor = false;
        _storedZoomFactor = -1f;
    }

    public void SetCoveredEdges(float top, float bottom) => _camera.SetCoveredEdges(top, bottom);

    public Vector2 WorldToCanvasPoint(Vector3 world, float referenceWidth)
    {
        var camera = _camera.Camera;
        var scale = referenceWidth / Math.Max(1, camera.PixelWidth);
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2((screen.X - camera.PixelWidth / 2f) * scale, (camera.PixelHeight / 2f - screen.Y) * scale);
    }
}
