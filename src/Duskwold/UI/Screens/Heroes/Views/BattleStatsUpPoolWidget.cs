using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// The floating gains over the hero popup after a level or tier step: one text per battle value that grew, each on
/// a spawn point drawn at random among the free ones, rising and fading out in 1.2 s. One step never puts two texts
/// on one point; the next step may start on points whose texts are still in the air, with texts of its own. The
/// texts are pooled: one that has landed is reused, and the pool grows while every text is in the air.
/// </summary>
public sealed class BattleStatsUpPoolWidget : SceneComponent
{
    public const string TextPrefix = "StatUp_";

    // fade in over the first 0.3 s while rising 60 in 0.8 s, then 60 more in 0.2 s, then fade out in 0.2 s
    private const float FadeIn = 0.3f;
    private const float FirstRise = 60f;
    private const float FirstRiseTime = 0.8f;
    private const float SecondRise = 120f;
    private const float SecondRiseTime = 0.2f;
    private const float FadeOut = 0.2f;

    private readonly List<Vector2> _spawnPoints = [];

    /// <summary>Every text of the pool, in the order they were made.</summary>
    public List<FloatingText> Texts { get; } = [];

    /// <summary>The texts rising now.</summary>
    public int Running => Texts.Count(t => t.Group.SceneObject.ActiveSelf);

    public static BattleStatsUpPoolWidget Build(SceneObject parent, IReadOnlyList<Vector2> spawnPoints)
    {
        var root = UiKit.Stretch(UiKit.Child(parent, "StatsUp"));
        var widget = root.AddComponent<BattleStatsUpPoolWidget>();
        widget._spawnPoints.AddRange(spawnPoints);
        widget.MakeText();
        return widget;
    }

    public void ShowStatsUp(IReadOnlyList<HeroBattleStatUpUIModel> models)
    {
        var free = new List<Vector2>(_spawnPoints);
        foreach (var model in models)
        {
            if (free.Count == 0)
            {
                FrameworkLog.Error("Couldn't spawn more Stats Up FX, not enough spawn points.");
                break;
            }
            var index = Random.Shared.Next(free.Count);
            var point = free[index];
            free.RemoveAt(index);
            Show(Texts.FirstOrDefault(t => !t.Group.SceneObject.ActiveSelf) ?? MakeText(), point, model);
        }
    }

    /// <summary>Ends every text at once, as when the popup goes away.</summary>
    public void Clear()
    {
        foreach (var text in Texts)
        {
            text.Sequence?.Complete(withCallbacks: true);
        }
    }

    private FloatingText MakeText()
    {
        var holder = UiKit.Placed(SceneObject, TextPrefix + Texts.Count, Vector2.Zero, new Vector2(320f, 64f));
        holder.RectTransform.AnchorMin = holder.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        var group = holder.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var label = UiKit.Label(holder, "", UiKit.HeaderSize, UiPalette.Confirm);
        label.Style = FontStyle.Bold;
        label.RichText = true;
        label.RaycastTarget = false;
        holder.SetActive(false);
        var text = new FloatingText(group, label);
        Texts.Add(text);
        return text;
    }

    private void Show(FloatingText text, Vector2 start, HeroBattleStatUpUIModel model)
    {
        var holder = text.Group.SceneObject;
        text.Label.Value = model.IconFormatted + " " + model.StatName + " " + model.StatDeltaValueFormatted;
        holder.RectTransform.AnchoredPosition = start;
        text.Group.Alpha = 0f;
        holder.SetActive(true);
        text.Sequence = UiTweens.For(SceneObject).Sequence().SetTarget(holder)
            .Insert(0f, holder.RectTransform.DOAnchorPosY(start.Y + FirstRise, FirstRiseTime))
            .Insert(0f, text.Group.DOFade(1f, FadeIn))
            .Insert(FirstRiseTime, holder.RectTransform.DOAnchorPosY(start.Y + SecondRise, SecondRiseTime))
            .Insert(FirstRiseTime + SecondRiseTime, text.Group.DOFade(0f, FadeOut))
            .AppendCallback(() =>
            {
                holder.SetActive(false);
                text.Sequence = null;
            });
    }

    /// <summary>One floating text of the pool and the animation it runs while in the air.</summary>
    public sealed class FloatingText(CanvasGroup group, Text label)
    {
        public CanvasGroup Group { get; } = group;

        public Text Label { get; } = label;

        public Sequence? Sequence { get; set; }
    }
}
