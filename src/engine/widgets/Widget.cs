namespace Bixie.Engine;

/// <summary>
/// A rectangle of the interface, one unit a pixel. A bare one draws nothing; any one's alpha fades all below it.
/// </summary>
public class Widget : Renderer, ITinted
{
    private BoxCollider2D? touchArea;

    /// <summary>Until one is given, the size of what it shows.</summary>
    public Vector2 Size { get => GivenSize ?? NaturalSize; set => GivenSize = value; }

    public float Width { get => Size.X; set => Size = new(value, Height); }

    public float Height { get => Size.Y; set => Size = new(Width, value); }

    /// <summary>
    /// The place of the rectangle that sits on the object; until one is given, the sprite's own pivot or the centre.
    /// </summary>
    [Authored]
    public Side? Pivot { get; set => Reshape(ref field, value); }

    /// <summary>Within a panel, the higher is drawn in front and touched first.</summary>
    [Authored]
    public int Depth { get => Order; set => Order = value; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Gives it a box collider that keeps to its rectangle.</summary>
    [Authored]
    public bool Touchable { get; private set; }

    public Rect LocalRect => Rect.Between(-PivotFraction * Size, (Vector2.One - PivotFraction) * Size);

    public override Rect? LocalBounds => LocalRect;

    [Authored(Main = true, Name = nameof(Size))]
    private protected Vector2? GivenSize { get; set => Reshape(ref field, value); }

    private protected virtual Vector2 NaturalSize => new(100);

    private protected virtual Vector2 NaturalPivot => Side.Center.Fraction;

    /// <summary>The alpha comes down the tree, so it must not be applied again.</summary>
    private protected Color Paint => Color.WithAlpha(1);

    private Vector2 PivotFraction => Pivot?.Fraction ?? NaturalPivot;

    /// <summary>
    /// The rectangle round all active widgets on and below an object, in some object's space; null if there is none.
    /// </summary>
    public static Rect? BoundsOf(SceneObject top, SceneObject space)
    {
        Rect? bounds = top.Get<Widget>() is { Enabled: true } widget ? widget.RectIn(space) : null;
        foreach (var child in top.Children)
        {
            if (child.Active && BoundsOf(child, space) is { } more)
                bounds = bounds?.Union(more) ?? more;
        }

        return bounds;
    }

    /// <summary>The upright rectangle round this widget in another object's space.</summary>
    public Rect RectIn(SceneObject space)
    {
        var rect = LocalRect;
        return Rect.Between(Corner(0, 0), Corner(1, 1)).Union(Rect.Between(Corner(0, 1), Corner(1, 0)));

        Vector2 Corner(float x, float y) => space.ToLocal(Owner.ToWorld(rect.At(new(x, y)).WithZ(0))).XY;
    }

    /// <summary>Whether a point in the world is on it, edges included.</summary>
    public bool Contains(Vector3 worldPoint) => LocalRect.Contains(Owner.ToLocal(worldPoint).XY);

    /// <summary>Changes the pivot and moves the object, so that the widget stays where it is on the screen.</summary>
    public void MovePivot(Side? pivot)
    {
        var before = LocalRect.Min;
        Pivot = pivot;
        Owner.Position = Owner.ToWorld((before - LocalRect.Min).WithZ(0));
    }

    /// <summary>Takes the size of what it shows, and scale 1 (or −1 where it is mirrored).</summary>
    public void MakePixelPerfect()
    {
        Size = NaturalSize;
        Owner.LocalScale = Vector3.CopySign(Vector3.One, Owner.LocalScale);
    }

    /// <summary>Makes it <see cref="Touchable"/>.</summary>
    public BoxCollider2D AddCollider()
    {
        Touchable = true;
        touchArea = Owner.GetOrAdd<BoxCollider2D>();
        touchArea.IsTrigger = true;
        FitTouchArea();
        return touchArea;
    }

    protected override void OnCreate()
    {
        if (Touchable)
            AddCollider();
    }

    protected override void Draw(Painter painter) { }

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        FitTouchArea();
    }

    private void FitTouchArea()
    {
        if (touchArea is not null)
            (touchArea.Size, touchArea.Offset) = (Size, LocalRect.Center);
    }
}
