using System.Runtime.InteropServices;

namespace Bixie.Game.Toolkit;

/// <summary>One slash: a pointed band along a short path, dying out from its tail. Its units are screen fractions.</summary>
public sealed class TMScratchRender
{
    /// <summary>The most points that a path holds.</summary>
    public const int MaxIndex = 12;

    /// <summary>The <see cref="Tag"/> of a trail that belongs to no finger.</summary>
    public const int NoTouch = int.MinValue;

    private const int FewestPoints = 3;
    private const int MostVertexes = 12 * (MaxIndex - 2);

    private readonly List<Vector2> mPaths = new(MaxIndex);
    private readonly List<Vector2> corners = new(MostVertexes);
    private readonly List<Color> colors = new(MostVertexes);
    private Material? mMaterial;
    private float mScratchWith = 1;
    private float mMinWith = 0.001f;
    private float mForwardLength = 10;
    private Color mTopColor = Color.White;
    private Color mMidColor = new(1, 0, 0);
    private Color mBottomColor = Color.White;
    private float mDieoutTime;
    private float mDieoutTimeRec;

    public bool IsUsed { get; set; }

    /// <summary>The id of the touch that draws it.</summary>
    public int Tag { get; set; } = NoTouch;

    /// <summary>The depth it was asked to lie at. With no depth buffer it shows in front of everything all the same.</summary>
    public float ZValue { get; private set; }

    /// <summary>The oldest point comes first.</summary>
    public IReadOnlyList<Vector2> Path => mPaths;

    public void SetProperties(Material mat, float with, float forwardLength, Color bottomColor, Color topColor, Color midColor,
        float zvalue, float dieoutTime, float minWith)
    {
        (mMaterial, ZValue, mDieoutTime) = (mat, zvalue, dieoutTime);
        (mScratchWith, mMinWith, mForwardLength) = (with, minWith, forwardLength);
        (mBottomColor, mTopColor, mMidColor) = (bottomColor, topColor, midColor);
    }

    public void AddNewPoint(Vector2 point)
    {
        if (mPaths.Count == MaxIndex)
            mPaths.RemoveAt(0);
        mPaths.Add(point);
    }

    /// <summary>Replaces the path with a straight one.</summary>
    public void AddScratch(Vector2 star, Vector2 end)
    {
        IsUsed = false;
        Clear();
        for (var i = 0; i < MaxIndex; i++)
            AddNewPoint(Vector2.Lerp(star, end, i / (MaxIndex - 1f)));
    }

    public void Clear()
    {
        mPaths.Clear();
        ForgetBand();
    }

    public bool CanRender() => mPaths.Count >= FewestPoints;

    /// <summary>Once a frame: builds the band that <see cref="DrawVextexes"/> shows, then lets the tail die.</summary>
    public void Render()
    {
        if (GenerateVextexes() > 0)
            RemoveFirstPoint();
    }

    /// <summary>Builds the band's triangles, and returns the number of their corners.</summary>
    public int GenerateVextexes()
    {
        ForgetBand();
        if (!CanRender())
            return 0;

        AddTail(mScratchWith, mTopColor);
        AddBand(mScratchWith, mTopColor);
        AddTip(mScratchWith, mTopColor);
        AddTip(-mScratchWith, mBottomColor);
        AddBand(-mScratchWith, mBottomColor);
        AddTail(-mScratchWith, mBottomColor);
        return corners.Count;
    }

    public void DrawVextexes(Painter painter)
    {
        if (mMaterial is null)
            return;
        painter.Use(mMaterial);
        painter.DrawTriangles(CollectionsMarshal.AsSpan(corners), CollectionsMarshal.AsSpan(colors));
    }

    /// <summary>The band's edge beside a point: left of the way to the other point or, for a negative length, right.</summary>
    public Vector2 CalcVerticalPoint(int indexP1, int indexP2, float length)
    {
        var direction = (mPaths[indexP2] - mPaths[indexP1]).Normalized;
        var halfWidth = Math.Max(Math.Abs(length) * indexP1 / MaxIndex, mMinWith);
        return mPaths[indexP1] + new Vector2(-direction.Y, direction.X) * MathF.CopySign(halfWidth, length);
    }

    public void RemoveFirstPoint()
    {
        mDieoutTimeRec += Time.Delta;
        if (mDieoutTimeRec < mDieoutTime)
            return;
        mDieoutTimeRec = 0;
        if (mPaths.Count > 0)
            mPaths.RemoveAt(0);
    }

    private void AddTail(float width, Color edge) => AddTriangle(End(mPaths[0]), Spine(1), Edge(1, width, edge));

    private void AddBand(float width, Color edge)
    {
        for (var k = 1; k < mPaths.Count - 2; k++)
        {
            AddTriangle(Spine(k), Spine(k + 1), Edge(k, width, edge));
            AddTriangle(Edge(k, width, edge), Edge(k + 1, width, edge), Spine(k + 1));
        }
    }

    private void AddTip(float width, Color edge)
    {
        var tip = mPaths[^1] + (mPaths[^1] - mPaths[^2]).Normalized * mForwardLength;
        AddTriangle(Spine(mPaths.Count - 2), End(tip), Edge(mPaths.Count - 2, width, edge));
    }

    private ScratchVer Spine(int index) => new(mPaths[index], mMidColor);

    private ScratchVer Edge(int index, float width, Color color) => new(CalcVerticalPoint(index, index + 1, width), color);

    private ScratchVer End(Vector2 point) => new(point, Color.Lerp(mTopColor, mBottomColor, 0.5f));

    private void AddTriangle(params ReadOnlySpan<ScratchVer> three)
    {
        foreach (var corner in three)
        {
            corners.Add(corner.Point);
            colors.Add(corner.Color);
        }
    }

    private void ForgetBand()
    {
        corners.Clear();
        colors.Clear();
    }

    private readonly record struct ScratchVer(Vector2 Point, Color Color);
}
