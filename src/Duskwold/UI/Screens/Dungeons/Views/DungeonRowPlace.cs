using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// A piece's place in a laid-out row of the dungeon menu (the party strip, the blessings row): the place takes its room
/// in the row by its preferred width, so the row opens as the piece grows in and closes behind it as it shrinks away,
/// the pieces after it sliding along instead of jumping.
/// </summary>
public sealed class DungeonRowPlace
{
    private readonly SceneObject _row;
    private readonly LayoutElement _room;
    private readonly float _width;
    private Sequence? _showSeq;
    private Sequence? _hideSeq;

    /// <summary>A place <paramref name="width"/> by <paramref name="height"/> at the end of <paramref name="row"/>, for a piece put in its <see cref="Slot"/>.</summary>
    public DungeonRowPlace(SceneObject row, string name, float width, float height)
    {
        _row = row;
        _width = width;
        Slot = UiKit.Child(row, name);
        Slot.RectTransform.SizeDelta = new Vector2(width, height);
        _room = Slot.AddComponent<LayoutElement>();
        _room.PreferredWidth = width;
    }

    /// <summary>The place in the row; the piece hangs under it.</summary>
    public SceneObject Slot { get; }

    /// <summary>The <paramref name="piece"/> grows in from nothing over 0.2 s while its room in the row opens to its full width.</summary>
    public void Show(Transform piece)
    {
        KillIfActive(_showSeq);
        _room.PreferredWidth = 0f;
        piece.LocalScale = Vector3.Zero;
        _showSeq = UiTweens.For(_row).Sequence().SetId(_row)
            .Append(piece.DOScale(1f, DungeonKit.MotionSeconds))
            .Join(Room(_width));
    }

    /// <summary>
    /// Gone: the piece's amount (when it shows one) reads "0" and punches, a moment later the <paramref name="piece"/>
    /// shrinks to nothing while its room closes, then <paramref name="gone"/> runs.
    /// </summary>
    public void Hide(Transform piece, Text? amount, Action? gone)
    {
        KillIfActive(_hideSeq);
        _room.PreferredWidth = _width;
        var sequence = _hideSeq = UiTweens.For(_row).Sequence().SetId(_row);
        if (amount != null)
        {
            amount.Value = "0";
            sequence.Append(amount.Transform.DOPunchScale(Vector3.One, DungeonKit.MotionSeconds, 0, 1f));
        }
        sequence.AppendInterval(DungeonKit.MotionSeconds)
            .Append(piece.DOScale(0f, DungeonKit.MotionSeconds))
            .Join(Room(0f));
        if (gone != null)
            sequence.AppendCallback(gone);
    }

    private Tweener<float> Room(float width) =>
        UiTweens.For(_row).To(() => _room.PreferredWidth, value => _room.PreferredWidth = value, width, DungeonKit.MotionSeconds);

    private static void KillIfActive(Sequence? sequence)
    {
        if (sequence is { IsActive: true })
            sequence.Kill();
    }

    /// <summary>Stops its motions, so a piece taken away in the middle of its hiding is never removed by that hiding.</summary>
    public void Dispose()
    {
        KillIfActive(_showSeq);
        KillIfActive(_hideSeq);
    }
}
