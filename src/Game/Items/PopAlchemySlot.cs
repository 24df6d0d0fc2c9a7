/*
 * Shows one sub-slot of an alchemy id at a time and handles its opening and extraction. Arrows and
 * circles change Openindex, a place in the display order, and RefreshUI turns that place into a
 * sub id, loads its account record and table row, and redraws. Opening goes through the price
 * popup or a VIP rank check to SendOpen, and the reply in CallbackOpenSlot updates the account
 * data before redrawing. Since an opening changes the display order, a place and a sub id must not
 * be used for one another.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items;

/// <summary>
/// One alchemy id's five sub-slots, opened ones first in sub id order, then the others: the arrows
/// walk them, a closed one offers its price or VIP lock, an opened one its option and extraction.
/// </summary>
public sealed partial class PopAlchemySlot : Component
{
    /// <summary>
    /// Also the length of the display order and the bound of the arrows; the circle handlers are
    /// written out one by one, so a change here needs them changed too.
    /// </summary>
    public const int SubSlots = 5;

    /// <summary>The marks of a circle, by index.</summary>
    public const int MarkVip = 0, MarkPaid = 1, MarkLock = 2, MarkOn = 3;

    public int alchemy_id = 1;
    /// <summary>
    /// A place in the display order, from 0 to 4, and not a sub id. With subs 1 and 3 opened the
    /// order is 1, 3, 0, 2, 4, so place 1 means sub 3.
    /// </summary>
    public int Openindex;
    /// <summary>
    /// The closed sub ids, refilled by DisplayOrder; DrawCircles takes its count to know how many
    /// places are opened.
    /// </summary>
    public readonly List<int> IsLockIndex = new();
    /// <summary>
    /// The account's record of the sub-slot shown; null means it is still closed.
    /// </summary>
    public AlchemyData? alchemyData;
    public AlchemyDB? alchemyDB;
    public int alchemy_sub_id;
    public PopAlchemy? cPopAlchemy;

    public SpriteWidget? spr_icon;
    public SceneObject? obj_empty, obj_info, obj_lock, obj_price, obj_vip, obj_btn_extract, obj_flash;
    public Label? lb_empty, lb_name, lb_set_number, lb_desc, lb_price_caption, lb_cost, lb_vip, lb_open, lb_extract;
    public SpriteWidget? spr_set_icon, spr_set_grade, spr_cost;
    public readonly List<SceneObject> obj_edge = new();
    public readonly List<SceneObject> obj_select = new();
    public readonly List<SceneObject> obj_circle = new();

    /// <summary>Circle i's four marks: VIP, paid, lock, on.</summary>
    public readonly List<SceneObject[]> obj_marks = new();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>The sub ids in display order: the opened ones ascending, then the others ascending.</summary>
    public List<int> DisplayOrder()
    {
        // The list is kept between calls, so without clearing it the closed ids would pile up and
        // be appended to the order again.
        IsLockIndex.Clear();
        var order = new List<int>(SubSlots);
        for (int sub = 0; sub < SubSlots; sub++)
        {
            if (pd.GetAlchemyData(alchemy_id, sub) is null)
            {
                IsLockIndex.Add(sub);
            }
            else
            {
                order.Add(sub);
            }
        }

        order.AddRange(IsLockIndex);
        return order;
    }

    /// <summary>Puts the position on the selected sub-slot; without one the position stays.</summary>
    public void OpendindexCheck()
    {
        // Counts the opened sub-slots passed so far. As opened ones lead the display order, this
        // is the place itself: with 0, 2 and 3 opened and 3 selected, Openindex becomes 2.
        int rank = 0;
        for (int sub = 0; sub < SubSlots; sub++)
        {
            if (pd.GetAlchemyData(alchemy_id, sub) is not { } data)
            {
                continue;
            }

            if (data.status == 1)
            {
                Openindex = rank;
                return;
            }

            rank++;
        }
    }

    /// <summary>
    /// Redraws the panel from Openindex and the current account data. It reassigns alchemy_sub_id,
    /// alchemyData and alchemyDB together, so the click handlers act on the sub-slot last drawn.
    /// </summary>
    public void RefreshUI()
    {
        var order = DisplayOrder();
        // The clamp keeps the lookup inside the five entries; Openindex itself is left as it is.
        alchemy_sub_id = order[Math.Clamp(Openindex, 0, SubSlots - 1)];
        alchemyData = pd.GetAlchemyData(alchemy_id, alchemy_sub_id);
        alchemyDB = gd.GetAlchemyDB(alchemy_id, alchemy_sub_id);
        foreach (var o in new[] { obj_empty, obj_info, obj_lock })
        {
            o?.SetActive(false);
        }

        obj_edge.ForEach(static o => o.SetActive(false));
        obj_select.ForEach(static o => o.SetActive(false));
        UiKit.SetSprite(spr_icon, alchemyDB?.icon_id);
        DrawCircles(order);
        UIText.SetKey(lb_open, "TXT_OPEN");
        UIText.SetKey(lb_extract, "TXT_OPEN");
        if (alchemyData is null)
        {
            // A closed sub-slot ends here, with the edge and selection frames still hidden from
            // above.
            DrawLocked();
            return;
        }

        // An option type of -1 marks an opened sub-slot that holds no option yet.
        if (alchemyData.option_type == -1)
        {
            obj_empty?.SetActive(true);
            UIText.SetKey(lb_empty, "#ui_alchemy_006");
        }
        else
        {
            obj_info?.SetActive(true);
            if (gd.GetCollectionDB(alchemyData.collection_id) is not { } set)
            {
                return;
            }

            // The set's icon_id is a key into the equipment table, whose row gives the sprite.
            UiKit.SetSprite(spr_set_icon, gd.GetEquipDB(set.icon_id)?.icon_id);
            GameData.SetUIIconGrade(spr_set_grade, set.common_grade, 0);
            UIText.SetKey(lb_name, set.data_name);
            GameData.SetNameColorGrade(lb_name, alchemyDB?.common_grade ?? 0, 0);
            UIText.Set(lb_set_number, SetNumberText(alchemyData.set_number, " "));
            UIText.Set(lb_desc, OptionText(alchemyData, true));
            Show(obj_select, alchemy_id - 1);
        }

        obj_btn_extract?.SetActive(true);
        Show(obj_edge, alchemy_id - 1);
    }

    /// <summary>"{n}" and the set caption, with the separator between.</summary>
    public static string SetNumberText(int set_number, string separator) =>
        string.Format(CultureInfo.InvariantCulture, "{0}" + separator + UIText.Get("#ui_collection_002"), set_number);

    /// <summary>The option line and, when asked, the duplication note under it.</summary>
    public static string OptionText(AlchemyData data, bool withNote)
    {
        string line = gd.GetUIStatOption(data.option_type, data.option_value, null);
        return withNote ? line + "\n" + GameData.GetPossibleImpossibleDesc(data.option_type) : line;
    }

    private static void Show(List<SceneObject> objects, int index)
    {
        // An index outside the list shows nothing, so an alchemy id without its own frame is
        // harmless here.
        if (index >= 0 && index < objects.Count)
        {
            objects[index].SetActive(true);
        }
    }

    /// <summary>
    /// Needs the order from a DisplayOrder call just made, because the opened count comes from
    /// IsLockIndex. Every circle is first reset to the lock mark, then the leading opened places
    /// lose it.
    /// </summary>
    private void DrawCircles(List<int> order)
    {
        for (int i = 0; i < obj_circle.Count && i < SubSlots; i++)
        {
            obj_circle[i].SetActive(gd.GetAlchemyDB(alchemy_id, i)?.ui_show == 1);
            for (int m = 0; m < obj_marks[i].Length; m++)
            {
                obj_marks[i][m].SetActive(m == MarkLock);
            }
        }

        int opened = SubSlots - IsLockIndex.Count;
        for (int n = 0; n < opened && n < obj_marks.Count; n++)
        {
            var row = gd.GetAlchemyDB(alchemy_id, order[n]);
            obj_marks[n][MarkLock].SetActive(false);
            // The VIP rank is tested first, so a row with both values at 2 or more gets the VIP
            // mark. Values below 2 leave an opened circle without either mark.
            if (row is { open_vip_rank: >= 2 })
            {
                obj_marks[n][MarkVip].SetActive(true);
            }
            else if (row is { open_cost_value: >= 2 })
            {
                obj_marks[n][MarkPaid].SetActive(true);
            }
        }

        if (Openindex >= 0 && Openindex < obj_marks.Count)
        {
            obj_marks[Openindex][MarkOn].SetActive(true);
        }
    }

    private void DrawLocked()
    {
        obj_lock?.SetActive(true);
        obj_btn_extract?.SetActive(false);
        // A missing table row counts as not priced and falls to the VIP line, which is why the
        // priced branch can use alchemyDB without a null check.
        bool priced = alchemyDB is { } row && row.open_cost_type != GameData.TableNone;
        obj_price?.SetActive(priced);
        obj_vip?.SetActive(!priced);
        if (priced)
        {
            UIText.SetKey(lb_price_caption, "#ui_alchemy_008");
            UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(alchemyDB!.open_cost_type));
            GameData.SetUICost_color(lb_cost, alchemyDB.open_cost_type, alchemyDB.open_cost_value);
        }
        else
        {
            UIText.Set(lb_vip, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_ALCHEMY_VIP_PAGE"), gd.GetVipRank_by_add_alchemy_slot(alchemy_sub_id)));
        }
    }

    public void OnClickRight()
    {
        // Wraps around: from place 4 the right arrow goes to 0, and OnClickLeft goes from 0 to 4.
        Openindex = Openindex >= SubSlots - 1 ? 0 : Openindex + 1;
        RefreshUI();
    }

    public void OnClickLeft()
    {
        Openindex = Openindex <= 0 ? SubSlots - 1 : Openindex - 1;
        RefreshUI();
    }

    public void OnClickCircle0() => ShowCircle(0);

    public void OnClickCircle1() => ShowCircle(1);

    public void OnClickCircle2() => ShowCircle(2);

    public void OnClickCircle3() => ShowCircle(3);

    public void OnClickCircle4() => ShowCircle(4);

    // A circle stands for the sub-slot at its place in the order shown: a closed one offers its price or rank.
    private void ShowCircle(int place)
    {
        Openindex = place;
        RefreshUI();
    }

    public void OnClickOpenSlot()
    {
        // Nothing is sent while a request is running, for a sub-slot already opened, or without a
        // table row to price it.
        if (gd.IsConnecting() || alchemyData is not null || alchemyDB is not { } row)
        {
            return;
        }

        if (row.open_cost_type != GameData.TableNone)
        {
            if (!pd.IsEnoughMoney(row.open_cost_type, row.open_cost_value))
            {
                PopAlchemy.Ticker(UIText.Get("TXT_LACK_MONEY"));
                return;
            }

            // SendOpen is handed over as the callback, so the request goes out when the player
            // presses yes; pressing no just closes the popup.
            cPopAlchemy?.cPopAlchemyOpenSlot?.OpenUI(row.open_cost_type, row.open_cost_value, SendOpen);
            return;
        }

        int need = gd.GetVipRank_by_add_alchemy_slot(alchemy_sub_id);
        if (gd.GetCurrentVipRank() >= need)
        {
            SendOpen();
        }
        else
        {
            PopAlchemy.Ticker(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_LACK_VIP_RANK"), need));
        }
    }

    private void SendOpen()
    {
        // The callback is set before the request goes, so it is in place even for a reply that
        // comes at once.
        BHRecvManager.Instance.callback_alchemy_open_slot = CallbackOpenSlot;
        ZIRizoVozoror.Instance.BHAlchemyAlchemyOpenSlot(alchemy_id, alchemy_sub_id);
    }

    public void CallbackOpenSlot(T_WEB_ALCHEMY_OPEN_SLOT r)
    {
        // Goods and alchemy records are stored first, because the redraw and the top bar below
        // read them.
        pd.SetUserGoodsData(r.goods_data);
        pd.SetUserAlchemyList_update(r.tbl_user_alchemy_list);
        // Switched off first so that switching it on is a real change even if it is still active
        // from an earlier opening.
        obj_flash?.SetActive(false);
        obj_flash?.SetActive(true);
        // Kept before RefreshUI, which may move to another sub id. With only sub 2 opened the
        // order is 2, 0, 1, 3, 4 and place 2 is sub 1; once sub 1 is opened the order is 1, 2, 0,
        // 3, 4 and place 2 is sub 0.
        int opened = alchemy_sub_id;
        RefreshUI();
        cPopAlchemy?.cPopAlchemyOpenSlotResult?.OpenUI(gd.GetAlchemyDB(alchemy_id, opened)?.icon_id, opened, cPopAlchemy);
        cPopAlchemy?.lobby?.SetTopData();
    }

    public void OnClickExtract()
    {
        if (alchemyData is null)
        {
            PopAlchemy.Ticker(UIText.Get("TXT_ALCHEMYOPENSLOT3"));
            return;
        }

        cPopAlchemy?.OpenExtraction(alchemy_id, alchemyData.alchemy_sub_id);
    }
}
