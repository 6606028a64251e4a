using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Attack.Domain;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// "ATTACK_TARGET": one marker per neighbour (avatar, nick, treasure) to raid; the first tap picks and later ones
/// are ignored until the raid takes the screen away. The back key does nothing.
/// </summary>
public sealed class AttackTargetMenu : DuskwoldMenu
{
    public const string Id = "ATTACK_TARGET";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AttackTargetMenu);
    public const string MarkerPrefix = "AttackTargetMarker_";
    private const float MarkerHeight = 190f;

    public Text? _titleLabel;
    public SceneObject? _markers;

    public AttackData? Data { get; private set; }

    public event Action<AttackEnemyData>? EnemySelected;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        Data?.EnemiesData.Select(e => new RelevantCurrencyData(e.TreasureCurrency) { ShowDelta = false }).ToList() ?? [];

    public override void OnAndroidBackButtonClicked()
    {
    }

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<AttackTargetMenu>("", new Vector2(940f, 1100f));
        menu._titleLabel = frame.Title;
        menu._markers = UiKit.Placed(frame.Content, "Markers", Vector2.Zero, new Vector2(840f, 0f));
        FramedMenu.PinToTop(menu._markers, 0.5f, new Vector2(0f, -140f));
        return frame.Root;
    }

    public void SetData(AttackData data, Func<string, string> treasureIcon, Func<int, string> amountLabel)
    {
        Data = data;
        foreach (var child in _markers!.Children.ToList()) child.DestroyImmediate();
        for (var i = 0; i < data.EnemiesData.Count; i++)
        {
            var enemy = data.EnemiesData[i];
            var button = GameKit.TapArea<DuskwoldButtonBase>(_markers, MarkerPrefix + i, new Vector2(0f, -MarkerHeight / 2f - i * (MarkerHeight + 20f)),
                new Vector2(820f, MarkerHeight), out var face);
            UiKit.Backdrop(face, "Plate", UiSprites.Panel, UiPalette.ParchmentDark);
            var ring = UiKit.Placed(face, "AvatarFrame", new Vector2(-310f, 0f), new Vector2(150f, 150f));
            UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.WoodDark);
            UiKit.Icon(ring, "Avatar", enemy.Avatar, Vector2.Zero, 130f);
            var nick = UiKit.Label(UiKit.Placed(face, "Nick", new Vector2(-20f, 0f), new Vector2(400f, 80f)), enemy.Nick, UiKit.HeaderSize, UiPalette.Ink);
            nick.Alignment = TextAlignment.Left;
            nick.RaycastTarget = false;
            UiKit.Icon(face, "Treasure", treasureIcon(enemy.TreasureCurrency), new Vector2(300f, 10f), 130f).RaycastTarget = false;
            if (enemy.TreasureAmount > 1)
            {
                var amount = UiKit.Label(UiKit.Placed(face, "TreasureAmount", new Vector2(330f, -55f), new Vector2(120f, 56f)), amountLabel(enemy.TreasureAmount), UiKit.BodySize, UiPalette.WoodDark);
                amount.Style = FontStyle.Bold;
                amount.RaycastTarget = false;
            }
            button.onClick.AddListener(() => EnemySelected?.Invoke(enemy));
        }
    }
}
