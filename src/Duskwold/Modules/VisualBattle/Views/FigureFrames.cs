using Duskwold.Engine.Assets;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>The painted frames of one look: per pose, the frames facing left (the art's own facing) and facing right.</summary>
public sealed class FigureFrames(Sprite[][] left, Sprite[][] right)
{
    private readonly Sprite[][] _left = left;
    private readonly Sprite[][] _right = right;

    /// <summary>The frame at a fraction (0 to 1) of the pose's clip.</summary>
    public Sprite Frame(FigurePose pose, float fraction, bool facingRight)
    {
        var frames = (facingRight ? _right : _left)[(int)pose];
        var index = Math.Clamp((int)(fraction * frames.Length), 0, frames.Length - 1);
        return frames[index];
    }
}
