namespace Bixie.Game.Toolkit;

/// <summary>
/// Shows any amount of data as a grid in a scroll view, with only as many item objects as there are cells in view. An item
/// object is told what to show by the messages "OnDataEnter" (how often it has been shown) and "OnDataChanged" (the data).
/// </summary>
public sealed partial class ScrollViewSwapper : Component
{
    /// <summary>Makes one new item object.</summary>
    public ED_0Param_Return<SceneObject>? OnCreateSubItem;

    /// <summary>The grid is laid out afresh, and scrolled to its start, in the next frame.</summary>
    public bool IsDirty = true;

    private readonly List<DataInfo> mDatas = [];
    private readonly List<BufferInfo> mItemBuffer = [];
    private Widget? mBoundWidget;

    [Authored]
    public int MaxColumn { get; set => (field, IsDirty) = (Math.Max(value, 1), true); } = 512;

    [Authored]
    public float CellWidth { get; set => (field, IsDirty) = (Math.Max(value, 1), true); } = 128;

    [Authored]
    public float CellHeight { get; set => (field, IsDirty) = (Math.Max(value, 1), true); } = 128;

    private Vector2 CellSize => new(CellWidth, CellHeight);

    private ScrollView View =>
        field ??= Owner.GetInParents<ScrollView>() ?? throw new ContentException($"{Owner.Path} is in no scroll view");

    /// <summary>What the scroll view shows, in this object's space.</summary>
    private Rect Window
    {
        get
        {
            var clip = View.Panel.Clip ?? throw new ContentException($"{View.Owner.Path} scrolls, so its panel needs a clip");
            return Rect.Between(Corner(clip.Min), Corner(clip.Max));

            Vector2 Corner(Vector2 point) => Owner.ToLocal(View.Owner.ToWorld(point.WithZ(0))).XY;
        }
    }

    public void Add(object? data)
    {
        mDatas.Add(new(data));
        IsDirty = true;
    }

    /// <summary>Forgets the data, and keeps the item objects for the next.</summary>
    public void ClearData()
    {
        mDatas.Clear();
        IsDirty = true;
    }

    public void ClearAll()
    {
        mItemBuffer.ForEach(static buffer => buffer.Trans.Destroy());
        mItemBuffer.Clear();
        ClearData();
    }

    /// <summary>The data that the callback accepts. All of it that is not null must be a <typeparamref name="T"/>.</summary>
    public List<T> Query<T>(ED_1Param_Return<bool, T> queryCallback) =>
        [.. mDatas.Select(data => data.ItemData).OfType<object>().Cast<T>().Where(queryCallback.Invoke)];

    public List<T> GetDataList<T>() => Query<T>(static _ => true);

    /// <summary>Does now what would be done in the next frame.</summary>
    public void ExecuteImmediate()
    {
        if (mIsRemoving)
            return;
        if (IsDirty)
            Rebuild();
        else
            SwapperUpdate();
    }

    // Late, so that it sees where a gliding view has got to.
    protected override void LateUpdate() => ExecuteImmediate();

    private void Rebuild()
    {
        IsDirty = false;
        mItemBuffer.ForEach(static buffer => buffer.Unbind());
        ResetCellRegion();
        if (mDatas.Count > 0)
            View.ResetPosition();
        SwapperUpdate();
        HideFreeItems();
    }

    /// <summary>Gives every data item its cell, and stretches over them all a widget by which gaps can be dragged too.</summary>
    private void ResetCellRegion()
    {
        if (mDatas.Count == 0)
        {
            mBoundWidget?.Owner.Destroy();
            mBoundWidget = null;
            return;
        }

        for (var i = 0; i < mDatas.Count; i++)
            mDatas[i].Position = new Vector2(i % MaxColumn, -(i / MaxColumn)) * CellSize;

        var cells = new Vector2(Math.Min(mDatas.Count, MaxColumn), (mDatas.Count - 1) / MaxColumn + 1);
        var scrolledAxes = new Vector2(View.CanMoveHorizontally ? 1 : 0, View.CanMoveVertically ? 1 : 0);
        var size = Vector2.Max(cells * CellSize, (View.Panel.Clip?.Size ?? default) * scrolledAxes);
        mBoundWidget ??= CreateBoundWidget();
        mBoundWidget.Size = Vector2.Truncate(size);
        mBoundWidget.Owner.LocalPosition = new((size.X - CellWidth) / 2, (CellHeight - size.Y) / 2, 0);
    }

    private Widget CreateBoundWidget()
    {
        var widget = new SceneObject("_BoundWidget", Owner).Add(new Widget { Depth = -1 });
        widget.AddCollider();
        widget.Owner.Add(new ScrollHandle { View = View });
        return widget;
    }

    private sealed class DataInfo(object? itemData)
    {
        public object? ItemData => itemData;

        public int ShowTimes { get; set; }

        /// <summary>The item object that shows it now.</summary>
        public BufferInfo? Buffer { get; set; }

        /// <summary>The middle of its cell.</summary>
        public Vector2 Position { get; set; }
    }

    private sealed class BufferInfo(SceneObject trans)
    {
        public SceneObject Trans => trans;

        /// <summary>Null while the item object is free.</summary>
        public DataInfo? DataRef { get; set; }

        public void Unbind()
        {
            DataRef?.Buffer = null;
            DataRef = null;
        }
    }
}
