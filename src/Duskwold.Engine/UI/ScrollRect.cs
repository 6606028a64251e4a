/*
 * Scrolls by writing the content's AnchoredPosition, either from the drag handlers or from
 * LateUpdate. OnBeginDrag records where pointer and content started, OnDrag places the content
 * relative to that, and LateUpdate measures the velocity meanwhile, then uses it to glide or
 * spring once OnEndDrag clears the flag. Both paths ask Offset how far the content lies beyond its
 * ends and move it through SetContentPosition. The normalised setters work from the same bounds
 * but write the position themselves.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (itself when unset) on the
/// enabled axes; released, it glides with inertia and, when elastic, springs back inside the ends. Drags can be
/// fed by code through the drag handler methods. The normalised position is 0 at the left or bottom and 1 at the
/// right or top; setting it does nothing on an axis where the content is not larger than the viewport.
/// Content is expected as a direct child of the viewport.
/// </summary>
public sealed class ScrollRect : SceneComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _dragging;
    /// <summary>
    /// The two start values are fixed for a whole drag; _previous is the content's position at the
    /// end of the last LateUpdate that had time to advance.
    /// </summary>
    private Vector2 _pointerStart, _contentStart, _previous;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring-back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// Drags and glides raise this only when the position changed; the normalised setters raise it
    /// on each call that finds overflow to scroll.
    /// </summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(NormalizedAlong(0), NormalizedAlong(1));
        // The axes are set one after the other, so one assignment can raise OnValueChanged twice,
        // the first time with the vertical part still old.
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedAlong(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedAlong(1);
        set => SetNormalized(1, value);
    }

    private RectTransform ViewRect => Viewport ?? SceneObject.RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null || LocalPointer(eventData.Position) is not { } local) return;
        Velocity = Vector2.Zero;
        _dragging = true;
        _pointerStart = local;
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || LocalPointer(eventData.Position) is not { } local) return;
        // Measured from the start of the drag, not from the last event, so the rubber-band
        // reduction below is not applied on top of itself.
        var position = _contentStart + (local - _pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        // This puts the content exactly at the end it passed; the elastic branch then lets it back
        // out by a reduced amount, since RubberDelta keeps the sign of the offset.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left as measured, which is what the glide starts from.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f;
        // A step of zero would divide by zero when the velocity is measured below.
        if (dt <= 0f) return;
        var offset = Offset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float speed = axis == 0 ? velocity.X : velocity.Y;
                float value = axis == 0 ? position.X : position.Y;
                // Decided per axis: one can spring back from beyond its end while the other still
                // glides.
                if (MovementType == MovementType.Elastic && off != 0f)
                {
                    value = SmoothDamp(value, value + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of the frame rate: at
                    // 0.135 a speed of 1000 is 135 after one second, however many frames that
                    // took.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    value += speed * dt;
                }
                else speed = 0f;
                if (axis == 0) { position.X = value; velocity.X = speed; }
                else { position.Y = value; velocity.Y = speed; }
            }
            Velocity = velocity;
            // A glide step that crosses an end is cut back to it before the content is moved.
            if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var measured = (Content.AnchoredPosition - _previous) / dt;
            // Blending smooths uneven pointer steps: a frame of 0.02 s takes a fifth of the new
            // measurement, and one of 0.1 s or longer takes it whole.
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
        }
        // Taken after this frame's movement, so the next measurement covers only what happens from
        // here on.
        _previous = Content.AnchoredPosition;
    }

    /// <summary>Moves the content (on the enabled axes) and reports the new normalised position.</summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        // Disabled axes get their current value back before the comparison, so a move along them
        // alone raises no event.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to sit inside the ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null) return Vector2.Zero;
        var (contentMin, contentMax) = ContentBounds();
        var view = ViewRect.Rect;
        var result = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float min = (axis == 0 ? contentMin.X : contentMin.Y) + (axis == 0 ? delta.X : delta.Y);
            float max = (axis == 0 ? contentMax.X : contentMax.Y) + (axis == 0 ? delta.X : delta.Y);
            float viewMin = axis == 0 ? view.XMin : view.YMin, viewMax = axis == 0 ? view.XMax : view.YMax;
            float off;
            // Content that fits is pinned to the left on x and to the top on y. Larger content
            // must cover the view: with a view of 0 to 200, content at 20 to 400 gives -20, and
            // content at -50 to 300 gives 0.
            if (max - min <= viewMax - viewMin) off = axis == 0 ? viewMin - min : viewMax - max;
            else if (min > viewMin) off = viewMin - min;
            else if (max < viewMax) off = viewMax - max;
            else off = 0f;
            if (axis == 0) result.X = off; else result.Y = off;
        }
        return result;
    }

    /// <summary>
    /// The bounds are in the space of the content's parent, which is why they compare directly with
    /// the viewport's rect only when the content is its direct child. Scale is included, rotation
    /// is not.
    /// </summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var content = Content!;
        var rect = content.Rect;
        var origin = new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
        var scale = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        return (origin + rect.Min * scale, origin + rect.Max * scale);
    }

    private float NormalizedAlong(int axis)
    {
        if (Content == null) return 0f;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        float hidden = axis == 0 ? (max.X - min.X) - view.Width : (max.Y - min.Y) - view.Height;
        // With nothing to scroll the answer is left or top, the same sides Offset pins to.
        // Otherwise, a view of 0 to 200 and content at -75 to 425 hide 300, and 75 / 300 reads
        // 0.25.
        if (hidden <= 0f) return axis == 0 ? 0f : 1f;
        return axis == 0 ? (view.XMin - min.X) / hidden : (view.YMin - min.Y) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || float.IsNaN(value)) return;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        float hidden = axis == 0 ? (max.X - min.X) - view.Width : (max.Y - min.Y) - view.Height;
        if (hidden <= 0f) return;
        float current = axis == 0 ? (view.XMin - min.X) : (view.YMin - min.Y);
        // With 75 of 300 hidden units already passed, a value of 1 moves the content by 75 - 300 =
        // -225, which brings its far edge onto the view's.
        float move = current - value * hidden;
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += move; else position.Y += move;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2? LocalPointer(Vector2 screen) => UiSystem.Of(SceneObject)?.ScreenToLocal(ViewRect, screen);

    /// <summary>
    /// Pulling gets harder with distance and stays short of the view's size: 100 past the end in a
    /// view of 200 shows about 43. The floor of 1 keeps an empty view from dividing by zero.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / Math.Max(viewSize, 1f) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target, carrying its velocity between frames.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps an elasticity of 0 from dividing by zero; the spring is then nearly instant.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step went past the target, from either side; the value then lands on it
        // and the velocity becomes 0.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
