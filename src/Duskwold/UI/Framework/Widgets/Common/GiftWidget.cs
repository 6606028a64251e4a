/*
 * A tap area with three looks, whose state decides what a tap does. Create builds the looks as
 * inactive children, so a new gift is not claimable and a tap asks for the tooltip. The SetAs
 * methods go through SetLook, which changes the claimable flag and the active look together, so
 * what is seen and what a tap does stay in step. SetData supplies the rewards and the callback for
 * later taps and leaves the look alone.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// A gift box with three looks (claimable, not yet claimable, claimed). A tap claims it while it is claimable and
/// otherwise shows what it holds in the rewards tooltip. It keeps its look until told another.
/// </summary>
public sealed class GiftWidget : TooltipButtonWidget
{
    public const float Size = 150f;

    public SceneObject? ClaimedContent { get; private set; }
    public SceneObject? ClaimableContent { get; private set; }
    public SceneObject? NonClaimableContent { get; private set; }

    private bool _claimable;
    private Action? _claimCallback;
    private (string Id, double Amount)[] _rewards = [];

    public bool IsClaimable => _claimable;

    public IReadOnlyList<(string Id, double Amount)> Rewards => _rewards;

    /// <summary>Builds a gift with its three looks, showing none until a look is set.</summary>
    public static GiftWidget Create(SceneObject parent, string name, Vector2 position)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, position, new Vector2(Size), out var content);
        var gift = button.SceneObject.AddComponent<GiftWidget>();
        gift.Button = button;
        gift.ClaimableContent = Look(content, "Claimable", ScreenIconNames.Gift, glow: true, UiPalette.KingdomGold);
        gift.NonClaimableContent = Look(content, "NonClaimable", ScreenIconNames.Gift, glow: false, global::Duskwold.Engine.Color.White);
        // Both unclaimed looks use the same gift sprite, so desaturation sets this one apart. The
        // lookup relies on the child name "Box" given in Look; renaming it there would make this
        // line throw.
        gift.NonClaimableContent.FindChild("Box")!.GetComponent<global::Duskwold.Engine.UI.Image>()!.Desaturation = 1f;
        gift.ClaimedContent = Look(content, "Claimed", ScreenIconNames.GiftOpen, glow: false, global::Duskwold.Engine.Color.White.WithAlpha(0.65f));
        return gift;
    }

    public void SetData(IEnumerable<(string Id, double Amount)> rewards, Action? claimCallback)
    {
        // The copy fixes the rewards at this moment: a lazy sequence runs once, and later changes
        // to the caller's list do not reach the tooltip.
        _rewards = rewards.ToArray();
        _claimCallback = claimCallback;
    }

    public void SetAsClaimable() => SetLook(claimable: true, ClaimableContent);

    public void SetAsNonClaimable() => SetLook(claimable: false, NonClaimableContent);

    public void SetAsClaimed() => SetLook(claimable: false, ClaimedContent);

    protected override void OnButtonPressed()
    {
        if (_claimable)
        {
            // The flag stays set after the call, so the gift remains claimable until a SetAs
            // method changes it. With no callback, a claimable gift ignores the tap and shows no
            // tooltip.
            _claimCallback?.Invoke();
            return;
        }

        UISystem?.RewardsTooltipWidget?.ShowAt(_rewards, SceneObject);
    }

    private void SetLook(bool claimable, SceneObject? shown)
    {
        _claimable = claimable;
        ClaimableContent?.SetActive(shown == ClaimableContent);
        NonClaimableContent?.SetActive(shown == NonClaimableContent);
        ClaimedContent?.SetActive(shown == ClaimedContent);
    }

    /// <summary>
    /// The tint goes to the glow when there is one, leaving the box in its own colours, and to the
    /// box otherwise.
    /// </summary>
    private static SceneObject Look(SceneObject content, string name, string sprite, bool glow, global::Duskwold.Engine.Color tint)
    {
        var look = UiKit.Stretch(UiKit.Child(content, name));
        if (glow)
        {
            UiKit.Icon(look, "Glow", UiSprites.Glow, Vector2.Zero, Size * 1.25f).Color = tint.WithAlpha(0.8f);
        }

        var icon = UiKit.Icon(look, "Box", sprite, Vector2.Zero, Size * 0.8f);
        if (!glow)
        {
            icon.Color = tint;
        }

        look.SetActive(false);
        return look;
    }
}
