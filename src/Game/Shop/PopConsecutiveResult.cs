/*
 * Shows the boxes of a multiple purchase and follows how many have been opened. An Open overload
 * stores either an equipment list or a jewel key with a count, then SetData resets the popup,
 * picks the background and fills the layout that matches the box count. Opened cells call back
 * into OpenBox, and when the count reaches the total, OK replaces open-all. A null _resultList is
 * what marks a jewel result, so both kinds of Open write all the result fields before calling
 * SetData.
 */
using Engine.Audio;
using Engine.Scene;
using Game.Account;
using Game.UI;

namespace Game.Shop;

/// <summary>
/// The boxes of one purchase of several at once, closed, in one of five layouts (1, 4, 4+1, 5+1 or
/// 10+1 boxes): the player opens them by tap or all together, and once every box is open the OK
/// button takes the place of open-all. A jewel result holds no equipment and has its own backgrounds.
/// </summary>
public sealed partial class PopConsecutiveResult : PopSubBase
{
    public PopShop? cParent;
    /// <summary>
    /// An index into background; a value outside the array, such as -1, shows no background.
    /// </summary>
    public int backgroundUIIndex = -1;
    public SceneObject?[] background = [];
    public SceneObject? obj_box1_0, obj_box4_0, obj_box4_1, obj_box5_1, obj_box10_1;
    public ShopBoxItem? item_box1_0;
    public ShopBoxItem[] item_box4_0List = [], item_box4_1List = [], item_box5_1List = [], item_box10_1List = [];
    public SceneObject? btnAll, btnOk;
    public AudioClip? snd_open_box;
    public int openedCount;
    public List<EquipData>? _resultList;
    public string _jewelKey = string.Empty;
    public int _jewelCount;

    private readonly PersistData pd = PersistData.GetInstance();

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(List<EquipData> resultList, int backgroundUIIndex)
    {
        _resultList = resultList;
        this.backgroundUIIndex = backgroundUIIndex;
        // Drops the jewel data of an earlier opening, so that only one kind of result is held.
        _jewelKey = string.Empty;
        _jewelCount = 0;
        SetData();
        SceneObject.SetActive(true);
    }

    public void Open(string jewelKey, int jewelCount)
    {
        backgroundUIIndex = GetBackgroundUIIndex(jewelKey);
        // Must be null for a jewel result, since IsJewelBox, GetBoxCount and Fill all decide by
        // it.
        _resultList = null;
        _jewelKey = jewelKey;
        _jewelCount = jewelCount;
        SetData();
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Four boxes from one key that joins their jewels with '/'; SetData splits it.
    /// </summary>
    public void Open(string jewelKey) => Open(jewelKey, 4);

    /// <summary>
    /// Tests the whole key, case-sensitively and in this order, so a joined key holding both "jws"
    /// and "ja" gives 3. A key with none of the marks gives 2.
    /// </summary>
    public static int GetBackgroundUIIndex(string jewelKey) =>
        jewelKey.Contains("jws", StringComparison.Ordinal) ? 3
        : jewelKey.Contains("jh", StringComparison.Ordinal) ? 4
        : jewelKey.Contains("ja", StringComparison.Ordinal) ? 5
        : 2;

    public bool IsJewelBox() => _resultList is null;

    /// <summary>
    /// For equipment the list's length wins; the jewel count is read only when there is no list.
    /// </summary>
    public int GetBoxCount() => _resultList?.Count ?? _jewelCount;

    public void SetData()
    {
        openedCount = 0;
        // Clears the last result's group and background first, so just the ones chosen below are
        // seen.
        HideAllBox();
        if (backgroundUIIndex >= 0 && backgroundUIIndex < background.Length)
        {
            background[backgroundUIIndex]?.SetActive(true);
        }

        // The total picks the layout: 6 is 5+1, 11 is 10+1 and 5 is 4+1. CurrentCells maps the
        // same counts to the same cells, so change the two together.
        switch (GetBoxCount())
        {
            case 1:
                obj_box1_0?.SetActive(true);
                if (item_box1_0 is { } one)
                {
                    Fill(one, 0);
                }

                break;
            case 6:
                FillLayout(obj_box5_1, item_box5_1List);
                break;
            case 11:
                FillLayout(obj_box10_1, item_box10_1List);
                break;
            case 5:
                FillLayout(obj_box4_1, item_box4_1List);
                break;
            case 4:
                btnAll?.SetActive(true);
                obj_box4_0?.SetActive(true);
                if (IsJewelBox())
                {
                    // Here each cell gets its own part of the key: "a/b/c/d" fills four cells with
                    // a, b, c and d. The other layouts give the whole key to each cell. The loop
                    // ends at the shorter of cells and parts.
                    string[] pieces = _jewelKey.Split('/');
                    for (int i = 0; i < item_box4_0List.Length && i < pieces.Length; i++)
                    {
                        item_box4_0List[i].SetData(pieces[i]);
                    }
                }

                break;
        }
    }

    private void FillLayout(SceneObject? group, ShopBoxItem[] cells)
    {
        btnAll?.SetActive(true);
        group?.SetActive(true);
        for (int i = 0; i < cells.Length; i++)
        {
            Fill(cells[i], i);
        }
    }

    // A cell gets its piece of the result, or the jewel key.
    private void Fill(ShopBoxItem cell, int i)
    {
        if (_resultList is { } list)
        {
            // Guards against a layout with more cells than results.
            if (i < list.Count)
            {
                cell.SetData(list[i]);
            }
        }
        else
        {
            cell.SetData(_jewelKey);
        }
    }

    public void HideAllBox()
    {
        btnOk?.SetActive(false);
        foreach (var group in new[] { obj_box1_0, obj_box4_0, obj_box4_1, obj_box5_1, obj_box10_1 })
        {
            group?.SetActive(false);
        }

        foreach (var bg in background)
        {
            bg?.SetActive(false);
        }
    }

    public void SetAllOpened()
    {
        btnOk?.SetActive(true);
        btnAll?.SetActive(false);
    }

    public void SndOpenBox() => pd.PlaySound(snd_open_box);

    public void OpenBox(ShopBoxItem item)
    {
        _ = item;
        openedCount++;
        // Relies on a cell reporting its opening once; a second report would push the count past
        // the total or reach it too early.
        if (openedCount == GetBoxCount())
        {
            SetAllOpened();
        }
    }

    /// <summary>The cells of the layout that matches the box count.</summary>
    public IReadOnlyList<ShopBoxItem> CurrentCells() => GetBoxCount() switch
    {
        1 when item_box1_0 is not null => [item_box1_0],
        6 => item_box5_1List,
        11 => item_box10_1List,
        5 => item_box4_1List,
        4 => item_box4_0List,
        _ => [],
    };

    public void OnClickOpenAll()
    {
        // Goes through the cells of the current layout only, as the other groups are hidden. Each
        // cell's own report drives the count, so the buttons change just as they do after single
        // taps.
        foreach (var cell in CurrentCells())
        {
            cell.Open();
        }
    }

    /// <summary>Asks the shop for a method it does not have: the button does nothing.</summary>
    public void OnClickRetry() => cParent?.SendMessage("Retry");

    public void OnClickOk() => PopStack.Close();
}
