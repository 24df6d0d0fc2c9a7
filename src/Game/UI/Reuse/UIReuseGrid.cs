using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.UI.Reuse;

/// <summary>
/// The layout of a recycling list: any number of rows shown by a small ring of cells, one line
/// more than the view can show, made once and moved and refilled as the view scrolls. It owns the
/// row records and sets its scroll view's content bounds to the size of all rows.
/// <para>
/// Row record k is line k (or line k / <see cref="m_Column"/>, column k % <see cref="m_Column"/>).
/// A vertical list puts line L at y = -L x <see cref="m_cellHeight"/>, a horizontal one at
/// x = L x <see cref="m_cellWidth"/>; the scroll offset is the view's local y, or the size of its
/// local x. Screens fill it as: <see cref="InitData"/>, <see cref="ClearItem"/>(false),
/// <see cref="AddItem"/>(new <see cref="ReuseCellData"/>(), false) per row,
/// <see cref="UpdateAllCellData"/>, then <see cref="CheckScrollViewEnable"/>, a reset of the view or
/// <see cref="SetPostion"/>.
/// </para>
/// </summary>
public class UIReuseGrid : Component
{
    /// <summary>Makes one new cell object.</summary>
    public delegate SceneObject Func();

    public UIReuseScrollView? m_ReuseScrollView;

    /// <summary>The cell template; without one the grid's first child becomes it.</summary>
    public SceneObject? m_ScrollViewPrefab;

    /// <summary>Horizontal pitch of a cell, in UI units.</summary>
    public int m_cellWidth;

    /// <summary>Vertical pitch of a cell, in UI units.</summary>
    public int m_cellHeight;

    /// <summary>Make the cells when the grid starts rather than on the screen's <see cref="InitData"/>.</summary>
    public bool m_InitCreateData;

    /// <summary>Cells per line; below 2 is a single column.</summary>
    public int m_Column = 1;

    /// <summary>Lines of cells in the ring (computed by <see cref="Repostion"/>).</summary>
    public int m_maxLine;

    private UIReuseScrollViewCell?[]? m_cellList;
    private UIReuseScrollView? m_ScrollView;
    private float lastPos = -1f;
    private List<IReuseCellData>? m_listData;
    private Vector3 defaultPos;
    private Func? create_fn;

    /// <summary>The number of row records.</summary>
    public int MaxCellData => m_listData?.Count ?? 0;

    public List<IReuseCellData>? DataList => m_listData;

    /// <summary>The ring of cells; null until the cells are made.</summary>
    public UIReuseScrollViewCell?[]? CellListData => m_cellList;

    public int MaxCellList => m_cellList?.Length ?? 0;

    /// <summary>The scroll view's start position one pitch back along the axis.</summary>
    public Vector3 DefaultPos => defaultPos;

    private bool Multi => m_Column >= 2;

    private int Columns => Multi ? m_Column : 1;

    private bool Vertical => m_ScrollView?.Movement == ScrollMovement.Vertical;

    private bool Horizontal => m_ScrollView?.Movement == ScrollMovement.Horizontal;

    // A pitch of 0 (a grid not set up) would divide by zero; it reads as one unit.
    private int CellHeight => Math.Max(1, m_cellHeight);

    private int CellWidth => Math.Max(1, m_cellWidth);

    private int Pitch => Vertical ? CellHeight : CellWidth;

    public bool IsInit() => m_cellList is not null;

    /// <summary>Makes the ring of cells, through the factory when one is given; nothing once the ring exists.</summary>
    public void InitData(Func? function)
    {
        if (m_cellList is not null)
        {
            return;
        }

        create_fn = function;
        m_listData ??= new List<IReuseCellData>();
        if (!Exists(m_ScrollView))
        {
            m_ScrollView = Exists(m_ReuseScrollView) ? m_ReuseScrollView : SceneObject.GetComponentInParent<UIReuseScrollView>();
        }

        Repostion();
        m_cellList = new UIReuseScrollViewCell?[m_maxLine * Columns];
        if (m_ScrollViewPrefab is null && Transform.ChildCount > 0)
        {
            var template = Transform.GetChild(0);
            UtilityMethod.SetLayerWithAllChilds(template, SceneObject.Layer);
            template.LocalScale = Vector3.One;
            template.LocalPosition = Vector3.Zero;
            template.SceneObject.SetActive(false);
            template.SetParent(Transform.Parent, worldPositionStays: false);
            m_ScrollViewPrefab = template.SceneObject;
        }

        CreateListItem();
        create_fn = null;
    }

    /// <summary>Makes the cells of the ring, line by line and column by column.</summary>
    public void CreateListItem()
    {
        if (m_cellList is null)
        {
            return;
        }

        for (int line = 0; line < m_maxLine; line++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int at = (line * Columns) + column;
                if (at >= m_cellList.Length)
                {
                    return;
                }

                var obj = MakeCell();
                if (obj is null)
                {
                    continue;
                }

                obj.Transform.SetParent(Transform, worldPositionStays: false);
                if (obj.Layer != SceneObject.Layer)
                {
                    UtilityMethod.SetLayerWithAllChilds(obj.Transform, SceneObject.Layer);
                }

                obj.Transform.LocalScale = Vector3.One;
                obj.Transform.LocalPosition = Vector3.Zero;
                if (Multi)
                {
                    obj.Name = $"{obj.Name}: {column}x{line}";
                }
                else
                {
                    obj.SetActive(false);
                    obj.Name = $"{obj.Name}: {line}";
                }

                m_cellList[at] = obj.GetComponent<UIReuseScrollViewCell>();
            }
        }
    }

    public void AddItem(IReuseCellData ListData, bool Update)
    {
        if (m_listData is null)
        {
            // A row added before the ring exists is kept: it is shown once the cells are made.
            Log.Warning("m_listData null");
            m_listData = new List<IReuseCellData>();
        }

        m_listData.Add(ListData);
        if (Update)
        {
            UpdateAllCellData();
        }
    }

    public void InsertItem(int idx, IReuseCellData ListData, bool Update)
    {
        m_listData ??= new List<IReuseCellData>();
        m_listData.Insert(idx, ListData);
        if (Update)
        {
            UpdateAllCellData();
        }
    }

    public void RemoveItem(IReuseCellData? ListData, bool Update)
    {
        if (ListData is null || m_listData is null)
        {
            return;
        }

        m_listData.Remove(ListData);
        if (Update)
        {
            UpdateAllCellData();
        }
    }

    public void ClearItem(bool Update)
    {
        if (m_listData is null)
        {
            return;
        }

        m_listData.Clear();
        if (Update)
        {
            UpdateAllCellData();
        }
    }

    /// <summary>Takes another record list as it is; the cells follow at the next full refresh.</summary>
    public void ChangeItem(List<IReuseCellData> list) => m_listData = list;

    /// <summary>The record at a row; null for an empty list and for a row past the end.</summary>
    public IReuseCellData? GetCellData(int index) =>
        m_listData is { Count: > 0 } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>Redraws the first cell standing for the first record of this row (every cell stands for row 0).</summary>
    public void UpdateCellData(int idx)
    {
        var record = m_listData?.Find(r => r.Index == idx);
        if (record is not null)
        {
            UpdateCellData(idx, record);
        }
    }

    /// <summary>Has the first cell standing for this row (every cell stands for row 0) draw the record.</summary>
    public void UpdateCellData(int idx, IReuseCellData cellData)
    {
        if (m_cellList is null)
        {
            return;
        }

        foreach (var cell in m_cellList)
        {
            if (Exists(cell) && cell!.Index == idx)
            {
                cell.UpdateData(cellData);
                return;
            }
        }
    }

    /// <summary>Asks every cell's object to run a method of this name, when it has one.</summary>
    public void SendMessageFromCellList(string methodName)
    {
        if (m_cellList is null)
        {
            return;
        }

        foreach (var cell in m_cellList)
        {
            if (Exists(cell))
            {
                cell!.SceneObject.SendMessage(methodName);
            }
        }
    }

    /// <summary>The same for the cell at one place of the ring.</summary>
    public void SendMessageFromCellList(string methodName, int idx)
    {
        if (m_cellList is not null && idx >= 0 && idx < m_cellList.Length && Exists(m_cellList[idx]))
        {
            m_cellList[idx]!.SceneObject.SendMessage(methodName);
        }
    }

    /// <summary>Drops every record and destroys the cells; a later <see cref="InitData"/> makes a new ring.</summary>
    public void RemoveCellAll()
    {
        if (m_cellList is null)
        {
            return;
        }

        m_listData?.Clear();
        foreach (var cell in m_cellList)
        {
            if (Exists(cell))
            {
                SceneObject.Destroy(cell!.SceneObject);
            }
        }

        m_cellList = null;
    }

    /// <summary>Enables dragging exactly when there are more rows than <paramref name="count"/>.</summary>
    public void CheckScrollViewEnable(int count)
    {
        if (Exists(m_ScrollView) && m_listData is not null)
        {
            m_ScrollView!.Enabled = m_listData.Count > count;
        }
    }

    /// <summary>
    /// How many rows a screen should make so that the view is full: a line more than the view's
    /// height holds, or <paramref name="count"/> rounded up to whole lines when that is more;
    /// <paramref name="minCount"/> when it is set and not below <paramref name="count"/>.
    /// </summary>
    public int GetMaxListCellCount(int count, int minCount)
    {
        if (minCount != -1 && minCount >= count)
        {
            return minCount;
        }

        var view = Exists(m_ScrollView) ? m_ScrollView : Exists(m_ReuseScrollView) ? m_ReuseScrollView : SceneObject.GetComponentInParent<UIReuseScrollView>();
        int rows = view is null ? 0 : (int)MathF.Floor(view.Panel.ViewSize.Y / CellHeight);
        int columns = Math.Max(1, m_Column);
        int r = columns * (rows + 1);
        if (r < count)
        {
            r = (count + columns - 1) / columns * columns;
        }

        return r;
    }

    /// <summary>Lays every cell out again and refills them from their records; the content bounds follow the row count.</summary>
    public void UpdateAllCellData()
    {
        if (!IsAlive)
        {
            return;
        }

        int lines = Multi ? (MaxCellData + m_Column - 1) / m_Column : MaxCellData;
        UpdateBounds(lines);
        Repostion();
        Validate(false, true);
    }

    /// <summary>Sets the scroll view's content bounds to this many lines from the grid's position.</summary>
    public void UpdateBounds(int count)
    {
        if (!Exists(m_ScrollView))
        {
            return;
        }

        var p = Transform.LocalPosition;
        var far = Vertical
            ? new Vector2(-p.X, p.Y - ((float)m_cellHeight * count))
            : new Vector2(p.X + ((float)m_cellWidth * count), -p.Y);
        var box = UIBounds.FromCenter(far, Vector2.One).Encapsulate(new Vector2(p.X, p.Y));
        var view = m_ScrollView!;
        view.Bounds = box;
        view.UpdateScrollbars(true);
        view.RestrictWithinBounds(true, true, true);
    }

    /// <summary>The start position one pitch back, and the ring's lines: one more than the view shows.</summary>
    public void Repostion()
    {
        if (!Exists(m_ScrollView))
        {
            return;
        }

        var view = m_ScrollView!;
        defaultPos = view.Transform.LocalPosition;
        if (Vertical)
        {
            defaultPos.Y -= m_cellHeight;
            m_maxLine = (int)MathF.Ceiling(view.Panel.ViewSize.Y / CellHeight) + 1;
        }
        else if (Horizontal)
        {
            defaultPos.X += m_cellWidth;
            m_maxLine = (int)MathF.Ceiling(view.Panel.ViewSize.X / CellWidth) + 1;
        }
    }

    /// <summary>Scrolls so that row <paramref name="idx"/> is at the start of the view, stopping at the last full page.</summary>
    public void SetPostion(int idx)
    {
        if (!Exists(m_ScrollView))
        {
            return;
        }

        int count = MaxCellData;
        int line;
        if (Multi)
        {
            int rem = count % m_Column;
            int tail = rem == 0 ? (m_maxLine - 1) * m_Column : ((m_maxLine - 2) * m_Column) + rem;
            int limit = count - tail;
            if (idx > limit)
            {
                idx = Math.Max(0, limit);
            }

            line = idx / m_Column;
        }
        else
        {
            int limit = count + 1 - m_maxLine;
            if (idx > limit)
            {
                idx = Math.Max(0, limit);
            }

            line = idx;
        }

        float offset = (float)line * Pitch;
        var view = m_ScrollView!;
        if (Vertical)
        {
            if (view.Transform.LocalPosition.Y == offset)
            {
                return;
            }

            view.Panel.ClipOffset = new Vector2(0f, -offset);
            view.Transform.LocalPosition = new Vector3(0f, offset, 0f);
        }
        else if (Horizontal)
        {
            if (view.Transform.LocalPosition.X == -offset)
            {
                return;
            }

            view.Panel.ClipOffset = new Vector2(offset, 0f);
            view.Transform.LocalPosition = new Vector3(-offset, 0f, 0f);
        }
        else
        {
            return;
        }

        UpdateAllCellData();
    }

    /// <summary>
    /// Places the cells for the view's offset. A scroll step (<paramref name="RefreshAll"/> false)
    /// refills only the cells that wrapped round the ring; a full pass hides every cell first and
    /// refills every one that shows a row.
    /// </summary>
    public void Validate(bool Scroll, bool RefreshAll)
    {
        if (m_cellList is not { Length: > 0 } ring || !Exists(m_ScrollView) || m_listData is null || !(Vertical || Horizontal))
        {
            return;
        }

        var view = m_ScrollView!;
        bool vertical = Vertical;

        // A horizontal list pulled past its start keeps its cells until it is back.
        if (!vertical && view.DragEffect == DragEffect.MomentumAndSpring && view.SpringDirection == UIReuseScrollView.ESPRING_DIRECTION.Left)
        {
            return;
        }

        if (RefreshAll)
        {
            foreach (var cell in ring)
            {
                if (Exists(cell))
                {
                    cell!.SceneObject.SetActive(false);
                }
            }
        }

        var local = view.Transform.LocalPosition;
        float offset = vertical ? local.Y : MathF.Abs(local.X);
        if (!Scroll && RefreshAll)
        {
            view.MoveEnabled = false;
            view.DisableSpring();
            if (offset != 0f && ring.Length < m_maxLine)
            {
                offset = 0f;
            }
        }

        int pitch = Pitch;
        int columns = Columns;
        int count = m_listData.Count;
        int first = (int)MathF.Floor(MathF.Max(0f, offset) / pitch);
        int lines = Multi ? (count + columns - 1) / columns : count;
        int end = Math.Min(lines, first + m_maxLine);
        float firstAt = LineAt(first, vertical);
        float wrapAt = LineAt(first + m_maxLine, vertical);
        float beforeAt = LineAt(first - 1, vertical);
        int slot = (first % Math.Max(1, m_maxLine) * columns) % ring.Length;
        for (int line = first; line < first + m_maxLine; line++)
        {
            for (int column = 0; column < columns; column++)
            {
                int k = (line * columns) + column;
                if (line >= end || k >= count)
                {
                    if (!Multi)
                    {
                        slot = (slot + 1) % ring.Length;
                    }

                    continue;
                }

                var cell = ring[slot];
                slot = (slot + 1) % ring.Length;
                if (!Exists(cell))
                {
                    continue;
                }

                var record = m_listData[k];
                var obj = cell!.SceneObject;
                if (!obj.ActiveSelf)
                {
                    obj.SetActive(true);
                }

                if (Multi)
                {
                    record.Index = k;
                }

                var t = cell.Transform;
                bool refill = RefreshAll;
                if (!refill)
                {
                    float at = vertical ? t.LocalPosition.Y : t.LocalPosition.X;
                    refill = (line == first && (at == wrapAt || at == firstAt)) || (line == end - 1 && at == beforeAt);
                }

                if (refill)
                {
                    record.Index = k;
                    cell.UpdateData(record);
                }

                t.LocalPosition = Place(line, column, vertical, t.LocalPosition.Z);
            }
        }
    }

    protected override void Start()
    {
        if (!Exists(m_ReuseScrollView))
        {
            Log.Error("m_ReuseScrollView == null");
            return;
        }

        if (m_ReuseScrollView!.Movement is not (ScrollMovement.Horizontal or ScrollMovement.Vertical))
        {
            Log.Error("Check... m_ReuseScrollView.movement");
            return;
        }

        if (m_cellWidth != 0 && m_InitCreateData)
        {
            InitData(null);
        }
    }

    protected override void Update()
    {
        if (!Exists(m_ScrollView))
        {
            return;
        }

        var local = m_ScrollView!.Transform.LocalPosition;
        float pos = Vertical ? local.Y : local.X;
        if (pos == lastPos)
        {
            return;
        }

        // A list that fits into its ring is not re-laid while it is dragged.
        if (!m_ScrollView.DisableDragIfFits && MaxCellData < m_maxLine * Columns)
        {
            lastPos = pos;
            return;
        }

        bool jump = MathF.Abs(lastPos - pos) > Pitch;
        Validate(true, jump);
        lastPos = pos;
    }

    protected override void OnCloned(Component template)
    {
        // Each copy has rows of its own.
        if (m_listData is not null)
        {
            m_listData = new List<IReuseCellData>(m_listData);
        }
    }

    private SceneObject? MakeCell()
    {
        if (create_fn is not null)
        {
            return create_fn();
        }

        if (m_ScrollViewPrefab is null)
        {
            Log.Error(SceneObject.Path + ": a recycling list without a cell factory, template or child makes no cells");
            return null;
        }

        return SceneObject.Instantiate(m_ScrollViewPrefab, Transform);
    }

    private float LineAt(int line, bool vertical) => vertical ? -(float)line * CellHeight : (float)line * CellWidth;

    private Vector3 Place(int line, int column, bool vertical, float z)
    {
        if (!Multi)
        {
            return vertical ? new Vector3(0f, -(float)line * CellHeight, 0f) : new Vector3((float)line * CellWidth, 0f, 0f);
        }

        return vertical
            ? new Vector3((float)column * CellWidth, -(float)line * CellHeight, z)
            : new Vector3((float)line * CellWidth, -(float)column * CellHeight, z);
    }
}
