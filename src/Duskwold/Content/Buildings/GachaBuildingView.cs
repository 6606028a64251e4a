using System.Globalization;
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.SceneComponents;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Content.Buildings;

/// <summary>
/// The event city's chest building, with the monster that guards it: hidden until its first showing, when it rises
/// behind the building, then breathing there. While it is shown, the building coming on screen makes it say one of
/// its lines in a bubble, typed out at a hundred characters a second; leaving the screen closes the bubble.
/// </summary>
public sealed class GachaBuildingView : BuildingView, IGachaBuildingView
{
    public const string MonsterSprite = "world_monster_gacha";
    public const string DialogSheet = "DIALOG";
    public const string MessageKey = "VADORUVIR_RANDOM_DIALOG_{0:D2}";
    public const int MessageCount = 10;
    public const float RiseSeconds = 0.6f;
    public const float CharactersPerSecond = 100f;
    public const string BubbleName = "GachaMonsterBubble";

    /// <summary>The monster's head stands this high over the plot's centre, in units.</summary>
    private const float MonsterHeight = 2.6f;
    private const float CanvasUnitsPerWorldUnit = 84f;

    [Inject] private Texts? _texts = null;

    private SceneObject? _monster;
    private SceneObject? _bubble;
    private Text? _bubbleText;
    private Transform? _focus;
    private float _shownFor = -1f;
    private bool _onScreen;
    private float _typed;

    public bool IsMonsterShown => _shownFor >= 0f;

    /// <summary>The line in the bubble now, or empty while it is closed.</summary>
    public string Message => _bubble is { ActiveSelf: true } && _bubbleText != null ? _bubbleText.Value : "";

    public Transform FocusPoint => _focus ??= Placed("FocusPoint", new Vector3(0f, MonsterHeight / 2f, 0f)).Transform;

    public void ShowMonster()
    {
        BuildMonster();
        _monster!.SetActive(true);
        _shownFor = 0f;
        _onScreen = IsOnScreen();
    }

    public void TryDisplayRandomMessage()
    {
        if (IsMonsterShown && IsOnScreen())
        {
            ShowRandomMessage();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!IsMonsterShown)
        {
            return;
        }

        var delta = SceneObject.Engine?.Time.DeltaTime ?? 0f;
        _shownFor += delta;
        var rise = Math.Clamp(_shownFor / RiseSeconds, 0f, 1f);
        var eased = 1f - (1f - rise) * (1f - rise);
        var breath = MathF.Sin(_shownFor * 2.2f) * 0.06f;
        _monster!.Transform.LocalPosition = new Vector3(0f, MonsterHeight * 0.45f * eased - 0.9f + breath, 0.01f);

        var onScreen = IsOnScreen();
        if (onScreen != _onScreen)
        {
            _onScreen = onScreen;
            if (onScreen) ShowRandomMessage();
            else _bubble?.SetActive(false);
        }

        if (_bubbleText is { } text && _bubble!.ActiveSelf && text.MaxVisibleCharacters < text.Value.Length)
        {
            _typed += delta * CharactersPerSecond;
            text.MaxVisibleCharacters = Math.Min(text.Value.Length, (int)_typed);
        }
    }

    private void ShowRandomMessage()
    {
        BuildMonster();
        var key = string.Format(CultureInfo.InvariantCulture, MessageKey, Random.Shared.Next(1, MessageCount + 1));
        _bubbleText!.Value = _texts?.Get(key, DialogSheet) ?? key;
        _typed = 0f;
        _bubbleText.MaxVisibleCharacters = 0;
        _bubble!.SetActive(true);
    }

    /// <summary>Whether the building's middle is inside the main camera's view.</summary>
    private bool IsOnScreen()
    {
        if (SceneObject.Engine?.World.MainCamera is not { } camera)
        {
            return true;
        }

        var viewport = camera.WorldToViewportPoint(Transform.Position);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
    }

    private SceneObject Placed(string name, Vector3 position)
    {
        var placed = new SceneObject(name, SceneObject) { Layer = SceneObject.Layer };
        placed.Transform.LocalPosition = position;
        return placed;
    }

    /// <summary>The monster behind the building and its bubble, made at its first showing.</summary>
    private void BuildMonster()
    {
        if (_monster != null)
        {
            return;
        }

        _monster = Placed("Monster", new Vector3(0f, -0.9f, 0.01f));
        // behind the building: sorted as if it stood a little further back
        _monster.AddComponent(new SpriteRenderer { Sprite = WorldSprites.Get(MonsterSprite), SortingOrder = -5 });
        _monster.SetActive(false);

        var root = SceneObject.CreateRect(BubbleName, SceneObject);
        root.Transform.LocalPosition = new Vector3(1.4f, MonsterHeight + 0.4f, 0f);
        root.RectTransform.SizeDelta = new Vector2(300f, 130f);
        root.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = SceneObject.Engine?.World.MainCamera;
        canvas.SortingLayerName = "Default";
        canvas.SortingOrder = 5000;
        root.AddComponent<WorldCanvasScaler>().referencePixelsPerUnit = CanvasUnitsPerWorldUnit;
        root.GetComponent<WorldCanvasScaler>()!.Resize();
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var face = UiKit.Stretch(UiKit.Child(root, "Face")).AddComponent<Image>();
        face.RaycastTarget = false;
        UiKit.Slice(face, UiSprites.Panel, UiPalette.ParchmentLight);
        var tail = UiKit.Icon(root, "Tail", UiSprites.Pointer, new Vector2(-100f, -70f), 34f);
        tail.Color = UiPalette.ParchmentLight;
        _bubbleText = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Line"), 18f, 10f, 18f, 10f), "", 26f, UiPalette.Ink);
        _bubbleText.RaycastTarget = false;
        _bubble = root;
        root.SetActive(false);
    }
}
