using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The building menu's body panels of the house, the workshop and the barracks, built under its body.</summary>
public static class BuildingBodyPanels
{
    public static void Build(SceneObject body)
    {
        var height = body.RectTransform.SizeDelta.Y;
        HouseResourcesWidget.Build(body, new Vector2(0f, height / 2f - 95f)).SceneObject.SetActive(false);
        BuildingWorkshopWidget.Build(body, Vector2.Zero).SceneObject.SetActive(false);
        BuildingRecruitmentsWidget.Build(body, Vector2.Zero).SceneObject.SetActive(false);
    }
}
