/*
 * Fills the companion page of the collection book and answers its grade and kind tabs. MakeFriend
 * does the whole rebuild: it works out which grades have a collected companion, moves the
 * selection if its grade has none, refills listFriendDB, and only then redraws the panel, tabs,
 * counter and grid. The grid cells pull their rows from that list by index through
 * OnUpdateInventoryFriendSlot, so the list has to be complete before UpdateAllCellData runs. The
 * tab handlers change the selected grade or kind and call MakeFriend again.
 */
using Engine.Scene;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

// The companion tab: the companions ever obtained by grade and kind, and the counter.
public sealed partial class PopCollection
{
    public UIReuseScrollView? scrollviewFriend;
    public UIReuseGrid? contentsFriend;
    public SceneObject? obj_friendPage;
    public readonly List<FriendDB> listFriendDB = new();
    public readonly List<CollectFriendItem> friendCells = new();
    public Transform? tr_FriendGradeBtn;
    public SceneObject?[] spr_friendGradeTabDisableList = new SceneObject?[GradeTabs];
    public readonly SceneObject?[] spr_friendUniqueTabDisableList = new SceneObject?[2];
    public SceneObject? obj_unique;
    /// <summary>
    /// Counts from 1, unlike the arrays kept by grade, which are read at this value minus 1.
    /// </summary>
    public int nUIFriendGrade = 5;
    /// <summary>
    /// 0 for ordinary companions and 1 for unique ones, compared directly with the table's
    /// unique_flag.
    /// </summary>
    public int nUIFriendUnique;
    public readonly bool[] hasOverOneGradeFriend = new bool[GradeTabs];

    public void CreateFirendSlots() => FillGrid(contentsFriend, MakeFriendCell);

    /// <summary>
    /// The grid is filled with GridCells entries, so an index past the end of the list gets null
    /// and the cell is given no companion.
    /// </summary>
    public void OnUpdateInventoryFriendSlot(CollectFriendItem cell, int index) =>
        cell.SetData(index >= 0 && index < listFriendDB.Count && index < GridCells ? listFriendDB[index] : null, false);

    private IEnumerable<PopCollectionFriendGradeSlot> FriendGradeTabs() => Children<PopCollectionFriendGradeSlot>(tr_FriendGradeBtn);

    // A real companion: the table marks its stand-ins with grade -1.
    private static bool IsReal(FriendDB row) => row.unit_grade != -1;

    private void SetUIFriendGradeTab()
    {
        Array.Clear(hasOverOneGradeFriend);
        foreach (var row in gd.dicUnitFriendDB.Values)
        {
            if (row.unit_grade is >= 1 and <= GradeTabs && row.delete_flag != 1 && pd.IsFriendCollected(row.unit_id))
            {
                hasOverOneGradeFriend[row.unit_grade - 1] = true;
            }
        }

        foreach (var tab in FriendGradeTabs())
        {
            if (tab.nUIFriendGrade is >= 1 and <= GradeTabs)
            {
                tab.SceneObject.SetActive(hasOverOneGradeFriend[tab.nUIFriendGrade - 1]);
            }
        }

        tr_FriendGradeBtn?.SceneObject.GetComponent<Engine.UI.Grid>()?.Reposition();
    }

    /// <summary>Rebuilds the companion tab: grade tabs, the list of the grade and kind, the panel, the counter.</summary>
    public void MakeFriend()
    {
        listFriendDB.Clear();
        SetUIFriendGradeTab();
        // A selected grade with nothing collected gives way to the highest grade that has
        // something: with companions in grades 2 and 4 and grade 5 selected, the loop stops at 4.
        // With none at all the selection stays as it is.
        if (nUIFriendGrade is < 1 or > GradeTabs || !hasOverOneGradeFriend[nUIFriendGrade - 1])
        {
            for (int grade = GradeTabs; grade >= 1; grade--)
            {
                if (hasOverOneGradeFriend[grade - 1])
                {
                    nUIFriendGrade = grade;
                    break;
                }
            }
        }

        foreach (var row in gd.dicUnitFriendDB.Values)
        {
            if (IsReal(row) && GameData.IsSameFriendGradeTab(nUIFriendGrade, row.unit_grade) && row.unique_flag == nUIFriendUnique && pd.IsFriendCollected(row.unit_id))
            {
                listFriendDB.Add(row);
            }
        }

        cPopCollectionFriendInfo?.SetUIFriendInfo(listFriendDB.Count > 0 ? listFriendDB[0].unit_id : null, this);
        for (int i = 0; i < spr_friendGradeTabDisableList.Length; i++)
        {
            spr_friendGradeTabDisableList[i]?.SetActive(i != nUIFriendGrade - 1);
        }

        for (int i = 0; i < spr_friendUniqueTabDisableList.Length; i++)
        {
            spr_friendUniqueTabDisableList[i]?.SetActive(i != nUIFriendUnique);
        }

        // The unique tab shows only if a unique companion was obtained in this grade, so this has
        // to follow the choice of grade above.
        obj_unique?.SetActive(pd.collectFriendDataList.Keys.Any(id => gd.GetUnitFriendDB(id) is { unique_flag: 1 } row && GameData.IsSameFriendGradeTab(nUIFriendGrade, row.unit_grade)));
        RefreshNoti();
        // With 10 ordinary companions, 4 obtained, and 2 unique ones, 1 obtained, the counter
        // reads 5/11, because a unique one enters the total only once obtained.
        UIText.Set(txt_total_num, Counter(GetCollectionFriendTotalCount(), GetTotalFriendCount()));
        contentsFriend?.UpdateAllCellData();
    }

    /// <summary>The companions of the table obtained; withdrawn ones count in neither number.</summary>
    public int GetCollectionFriendTotalCount() =>
        gd.dicUnitFriendDB.Values.Count(r => IsReal(r) && r.delete_flag != 1 && pd.IsFriendCollected(r.unit_id));

    /// <summary>The ordinary companions of the table, and the unique ones once obtained.</summary>
    public int GetTotalFriendCount() =>
        gd.dicUnitFriendDB.Values.Count(r => IsReal(r) && r.delete_flag != 1 && (r.unique_flag != 1 || pd.IsFriendCollected(r.unit_id)));

    public void OnClickFriendGradeTab(int Grade)
    {
        if (Grade == nUIFriendGrade)
        {
            return;
        }

        nUIFriendGrade = Grade;
        // Back to the ordinary kind, since the new grade may have no unique companion and so no
        // unique tab.
        nUIFriendUnique = 0;
        MakeFriend();
        RemoveNewFriendList(Grade);
    }

    public void OnClickFriendNonUniqueTab() => OnClickFriendKind(0);

    public void OnClickFriendUniqueTab() => OnClickFriendKind(1);

    private void OnClickFriendKind(int kind)
    {
        if (kind == nUIFriendUnique)
        {
            return;
        }

        nUIFriendUnique = kind;
        MakeFriend();
    }

    public void RemoveNewFriendList(int grade)
    {
        if (gd.newFriendItemList.RemoveAll(f => f.Grade == grade) > 0)
        {
            RefreshNoti();
        }
    }
}
