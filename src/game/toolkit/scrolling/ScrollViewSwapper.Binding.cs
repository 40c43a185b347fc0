/*
 * Each pass over the grid first unbinds the item objects whose centre has left the view, then
 * binds a free or new one to each data item whose cell is in view and unshown. The link is held on
 * both sides, in DataInfo.Buffer and BufferInfo.DataRef, and the two must change together.
 * ResetCellRegion has to have set the positions before a pass runs.
 */
namespace Bixie.Game.Toolkit;

public sealed partial class ScrollViewSwapper
{
    private const string EnterMessage = "OnDataEnter";
    private const string ChangedMessage = "OnDataChanged";

    /// <summary>Frees the item objects that have left the view, and fills the cells that have come into it.</summary>
    private void SwapperUpdate(List<SceneObject>? newlyBound = null)
    {
        var window = Window;
        // Grown by half a cell on each side, so a cell counts while any of it shows: with cells
        // 128 wide and a window from -64 to 192, reach runs from -128 to 256, which gives columns
        // 0 to 2.
        var reach = Rect.Around(window.Center, window.Size + CellSize);
        foreach (var buffer in mItemBuffer)
        {
            if (!reach.Contains(buffer.Trans.LocalPosition.XY))
                buffer.Unbind();
        }

        var (first, last) = (Cell(reach.Min.X, reach.Max.Y), Cell(reach.Max.X, reach.Min.Y));
        for (var row = Math.Max((int)MathF.Ceiling(first.Y), 0); row < last.Y; row++)
        {
            for (var column = Math.Max((int)MathF.Floor(first.X) + 1, 0); column <= last.X && column < MaxColumn; column++)
            {
                // As an int, row times MaxColumn could overflow; the cast back comes only after
                // the check against the count.
                var index = (long)row * MaxColumn + column;
                if (index < mDatas.Count && mDatas[(int)index] is { Buffer: null } data)
                    Bind(data, newlyBound);
            }
        }

        Vector2 Cell(float x, float y) => new Vector2(x, -y) / CellSize;
    }

    private void Bind(DataInfo data, List<SceneObject>? newlyBound)
    {
        var buffer = NearestFreeItem(data.Position) ?? CreateItem();
        (data.Buffer, buffer.DataRef) = (buffer, data);
        buffer.Trans.LocalPosition = data.Position.WithZ(0);
        buffer.Trans.Active = true;
        // Raised before it is sent, so the first showing sends 1.
        buffer.Trans.Send(EnterMessage, ++data.ShowTimes, required: false);
        buffer.Trans.Send(ChangedMessage, data.ItemData);
        newlyBound?.Add(buffer.Trans);
    }

    /// <summary>
    /// Null when no item is free, and Bind then makes one. After Rebuild has unbound them all, an
    /// item already lying on the cell wins with distance 0.
    /// </summary>
    private BufferInfo? NearestFreeItem(Vector2 position)
    {
        (BufferInfo? Buffer, float Distance) nearest = (null, float.MaxValue);
        foreach (var buffer in mItemBuffer)
        {
            var distance = Vector2.DistanceSquared(buffer.Trans.LocalPosition.XY, position);
            if (buffer.DataRef is null && distance < nearest.Distance)
                nearest = (buffer, distance);
        }

        return nearest.Buffer;
    }

    private BufferInfo CreateItem()
    {
        // The fallback is stored in the callback, so it stays, warning at each item made, until a
        // caller assigns another.
        var item = (OnCreateSubItem ??= VirtualCreateTempGameObject)();
        mItemBuffer.Add(new(QXUtils.AddChild(Owner, item, layerFollowParent: false)));
        return mItemBuffer[^1];
    }

    /// <summary>Left showing, they would pass old data off as new, and the view would scroll as far as they lie.</summary>
    private void HideFreeItems()
    {
        foreach (var buffer in mItemBuffer)
        {
            if (buffer.DataRef is null)
                buffer.Trans.Active = false;
        }
    }

    private static SceneObject VirtualCreateTempGameObject()
    {
        Log.Warning("需要在事件回调OnCreateSubItem中加入创建子项对象的实现!!!!");
        return new("SubItem-Invalid");
    }
}
