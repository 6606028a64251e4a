namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The screens' way to the game camera: centring on what a menu describes so it sits in the part of the screen the
/// menu leaves free, one stored zoom to restore when the menu closes, and the camera off under full-screen menus.
/// </summary>
public interface IUICameraService
{
    float ZoomFactor { get; }

    void EnableGameCamera();

    void DisableGameCamera();

    /// <summary>Centres on the building with its focus point <paramref name="uiOffset"/> screen units above the centre.</summary>
    void CenterOnBuilding(string buildingId, float uiOffset);

    /// <summary>Centres on the VIP's figure at the current zoom; nothing when the VIP has none.</summary>
    void CenterOnBard(string vipId, float uiOffset);

    /// <summary>Centres on the village's town square as on a building; nothing when the village has none or it has no view.</summary>
    void TryCenterOnVuroSquare(float uiOffset);

    /// <summary>Centres the camera on a castle room, shifted up by <paramref name="uiOffset"/> screen pixels.</summary>
    void CenterOnCastleRoom(string roomId, float uiOffset);

    /// <summary>Centres on a world point with it <paramref name="uiOffset"/> screen units above the centre, at that zoom.</summary>
    void CenterOnWorldPosition(float uiOffset, System.Numerics.Vector3 position, float zoomFactor);

    /// <summary>Shows a world area as large as it fits in the part of the screen a menu leaves free (pixels, y down),
    /// over that many seconds.</summary>
    void FrameWorldArea(global::Duskwold.Engine.World.Bounds area, System.Drawing.RectangleF band, float duration);

    /// <summary>Remembers the current zoom factor, unless one is remembered already.</summary>
    void StoreZoomFactor();

    /// <summary>Zooms back to the remembered factor and forgets it; nothing when none is remembered.</summary>
    void RestoreZoomFactor();

    /// <summary>Forgets the remembered factor without zooming.</summary>
    void ClearStoredZoomFactor();

    /// <summary>The shares of the screen's height a menu's panels cover at its top and bottom (0 and 0: none); the
    /// player's pan then brings what stands at the city's edge out from under them.</summary>
    void SetCoveredEdges(float top, float bottom);

    /// <summary>Where a world point shows on a canvas <paramref name="referenceWidth"/> units wide laid over the whole
    /// screen: units from the screen's centre, y up.</summary>
    System.Numerics.Vector2 WorldToCanvasPoint(System.Numerics.Vector3 world, float referenceWidth);
}
