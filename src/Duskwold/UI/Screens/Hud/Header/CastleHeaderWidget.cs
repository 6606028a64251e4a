using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// The header of the castle context ("CASTLE"): the main screens' top bar under the castle's name, with the shared
/// currencies bar (the castle's gold and the gems) under it while it shows, and under that the time until the next
/// tithe (at most two units), written again when its whole seconds change.
/// </summary>
public sealed class CastleHeaderWidget : HeaderWidget2
{
    public const string NextTitheName = "NextTithe";
    public const string NextTitheKey = "UI_NEXT_TITHE_IN_";
    public const string TitleKey = "CASTLE_TITLE";
    public const string CastleSheet = "CASTLE";
    public const string UiSheet = "UI";

    [Inject(Optional = true)] private ICastleUIService? _castle = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    private string? _titheTemplate;
    private int _shownTitheSeconds = -1;

    public Text? NextTitheLabel { get; set; }

    /// <summary>The line of the tithe's time at <paramref name="position"/> of the header's content.</summary>
    public static void BuildNextTithe(CastleHeaderWidget header, SceneObject content, Vector2 position)
    {
        var tithe = UiKit.Placed(content, NextTitheName, position, new Vector2(620f, 56f));
        UiKit.Backdrop(tithe, "Backdrop", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        header.NextTitheLabel = UiKit.Label(UiKit.Inset(UiKit.Child(tithe, "Text"), 20f, 2f, 20f, 2f), "", UiKit.SmallSize - 2f, Duskwold.Engine.Color.White);
    }

    /// <summary>The castle's name on the ribbon (not the city's), and the tithe's time written afresh.</summary>
    protected override void RefreshInternal()
    {
        if (TitleLabel != null && _texts != null)
        {
            TitleLabel.Value = _texts.Get(TitleKey, CastleSheet);
        }
        _shownTitheSeconds = -1;
        RefreshTithe();
    }

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        RefreshTithe();
    }

    private void RefreshTithe()
    {
        if (_castle == null || _texts == null || NextTitheLabel == null)
            return;
        var seconds = _castle.SecondsUntilNextTithe;
        if (seconds == _shownTitheSeconds)
            return;
        _shownTitheSeconds = seconds;
        _titheTemplate ??= _texts.Get(NextTitheKey, UiSheet);
        NextTitheLabel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, _titheTemplate, seconds.ToShortReadableTime(maxTimeUnits: 2, texts: _texts));
    }
}
