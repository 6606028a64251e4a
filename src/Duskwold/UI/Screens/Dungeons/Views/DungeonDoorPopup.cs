using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// "DUNGEON_DOOR": a locked door, its story and the open button with what opening it costs. Pressing open hides the
/// button and turns the key in the lock; when the key has turned the controller pays and opens the door. The header
/// shows the currencies the door asks for.
/// </summary>
public sealed class DungeonDoorPopup : DungeonStoryPopup
{
    public const string Id = "DUNGEON_DOOR";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(DungeonDoorPopup);
    public const string OpenButtonName = "DungeonDoorOpenButton";
    public const string CloseButtonName = "DungeonDoorCloseButton";
    public const float KeySeconds = 0.8f;

    private SceneObject? _key;

    private DungeonRoomPopupUIModel? _model;
    private float _keyTime = -1f;
    private bool _opening;

    public override string MenuId => Id;

    /// <summary>The key has turned in the lock.</summary>
    public event Action? KeyTurned;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _model?.Costs.Select(cost => new RelevantCurrencyData(cost.Key)).ToList() ?? [];

    public static SceneObject Build()
    {
        var popup = Build<DungeonDoorPopup>(OpenButtonName, CloseButtonName, out var root, payButton: true);
        // the costs are on the button itself: no row of them, the button in its place under the story, fading in over a
        // second once the story is told
        popup.RowCaption!.SceneObject.SetActive(false);
        popup.Row!.SetActive(false);
        popup.ActionButton!.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, 300f);
        popup.RevealAfterStory(popup.ActionButton!.SceneObject, 0f, 1f);
        // beside the banner, not in it: the banner's artwork is replaced at every opening
        var lockPlace = UiKit.Placed(popup.Banner!.Parent!, "Lock", Vector2.Zero, new Vector2(520f, 200f));
        FramedMenu.PinToTop(lockPlace, 0.5f, new Vector2(0f, -170f));
        popup._key = UiKit.Icon(lockPlace, "Key", "icon_currency_key", new Vector2(-200f, 0f), 110f).SceneObject;
        return root;
    }

    /// <summary>
    /// The door's costs sit on the open button, which paints the ones out of reach red and, pressed without them,
    /// offers the not-enough popup that leads to where they are bought instead of turning the key.
    /// </summary>
    public void SetData(DungeonRoomPopupUIModel model, string openCaption, IReadOnlyList<ICurrencyValueUIModel> costs)
    {
        _model = model;
        _opening = false;
        _keyTime = -1f;
        Tell(model.TitleLocalized, model.DescLocalized);
        SetEmblem(DungeonKit.Glyph(eRoomVisualType.Door), UiPalette.StoneLight);
        _key!.RectTransform.AnchoredPosition = new Vector2(-200f, 0f);
        _key.Transform.LocalRotation = Quaternion.Identity;
        _key.SetActive(true);
        ActionCaption!.Value = openCaption;
        ((CurrencyButton)ActionButton!).SetCost(costs);
        RepaintAction();
    }

    /// <summary>Hides the button and turns the key; <see cref="KeyTurned"/> follows when it has.</summary>
    public void TurnKey()
    {
        _opening = true;
        _keyTime = 0f;
        RepaintAction();
    }

    protected override bool ActionShown => !_opening;

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_keyTime < 0f)
            return;
        _keyTime += deltaTime;
        var t = Math.Min(1f, _keyTime / KeySeconds);
        _key!.RectTransform.AnchoredPosition = new Vector2(-200f + 200f * Math.Min(1f, t * 2f), 0f);
        _key.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t > 0.5f ? (t - 0.5f) * MathF.PI : 0f);
        if (t >= 1f)
        {
            _keyTime = -1f;
            KeyTurned?.Invoke();
        }
    }
}
