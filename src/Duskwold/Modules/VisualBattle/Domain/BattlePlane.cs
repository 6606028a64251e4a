using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The battlefield's plane: x and y, the depth left out.</summary>
public static class BattlePlane
{
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
