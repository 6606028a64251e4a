using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Shell.Icons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// One artifact's slot of the battle menu's strip: its picture, greyed under a lock while the player lacks it; a
/// press (locked or not) shows what it does. A new model is read at each refresh, so an artifact won meanwhile shows
/// when the menu is filled again.
/// </summary>
public sealed class BattleArtifactWidget
{
    public const float Size = 84f;

    private readonly Image _icon;
    private readonly SceneObject _lockedState;
    private readonly SceneObject _unlockedState;

    public BattleArtifactWidget(SceneObject parent, string artifactId, Vector2 position, Action<BattleArtifactWidget> pressed)
    {
        ArtifactId = artifactId;
        Root = UiKit.Placed(parent, BattleArtifactsWidget.SlotPrefix + artifactId, position, new Vector2(Size));
        UiKit.Backdrop(Root, "Frame", UiSprites.Round, UiPalette.ParchmentLight);
        _icon = UiKit.Icon(Root, "Icon", "icon_interrogant", Vector2.Zero, Size - 16f);
        _lockedState = UiKit.Stretch(UiKit.Child(Root, "Locked"));
        UiKit.Backdrop(_lockedState, "Shade", UiSprites.Round, new Color(0f, 0f, 0f, 0.35f)).RaycastTarget = false;
        UiKit.Icon(_lockedState, "Lock", HudIcons.Lock, new Vector2(Size / 2f - 16f, -Size / 2f + 16f), 30f);
        _unlockedState = UiKit.Stretch(UiKit.Child(Root, "Unlocked"));
        UiKit.Icon(_unlockedState, "Check", "ui_checkmark", new Vector2(Size / 2f - 16f, -Size / 2f + 16f), 30f);
        TooltipPosition = UiKit.Placed(Root, "TooltipPoint", new Vector2(0f, Size / 2f), Vector2.Zero);
        var hit = Root.AddComponent<Image>();
        hit.Color = Color.Clear;
        Button = Root.AddComponent<DuskwoldButtonBase>();
        Button.ScaleContent = _icon.SceneObject.Transform;
        Button.Initialize();
        Button.onClick.AddListener(() => pressed(this));
    }

    public string ArtifactId { get; }

    public SceneObject Root { get; }

    public DuskwoldButtonBase Button { get; }

    public SceneObject TooltipPosition { get; }

    public IArtifactUIModel? Model { get; private set; }

    public void RefreshData(IArtifactUIModelsService models)
    {
        Model = models.GetArtifactModel(ArtifactId);
        _unlockedState.SetActive(Model.IsUnlocked);
        _lockedState.SetActive(!Model.IsUnlocked);
        UiKit.Named(_icon, Model.Sprite, slice: false);
        _icon.Desaturation = Model.IsUnlocked ? 0f : 1f;
    }

    public void Dispose() => Button.Dispose();
}
