/*
 * Lets the player fill an alchemy sub-slot's option by giving up a set of equipment. Opening loads
 * the sub-slot; the player then chooses a set, presses a place and picks a piece for it, and each
 * step changes the choice fields and calls Redraw, which derives the screen from them. The extract
 * button checks the choice and asks for confirmation, whose yes sends the request; the reply
 * updates the account data, opens the result popup and starts over with an empty choice. The
 * static checks at the end work without an open popup and feed the notice dots.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items;

/// <summary>Extraction of an equipment set into an alchemy sub-slot: the checks the alchemy panels share.</summary>
public sealed partial class PopAlchemyExtraction : PopSubBase
{
    public int alchemy_id, alchemy_sub_id;
    public AlchemyDB? alchemyDB;
    /// <summary>
    /// The account's own record of the sub-slot, while alchemyDB is its table row. DrawSubSlot
    /// accepts null here and shows the text for a sub-slot without an option.
    /// </summary>
    public AlchemyData? alchemyData;
    public CollectionDB? collectionDB;
    /// <summary>
    /// Indexed by place; null means that nothing is picked there.
    /// </summary>
    public readonly EquipData?[] equipData = new EquipData?[Places];
    public int equip_slot_index_selected = -1;
    /// <summary>
    /// Doubles as the mode switch: Redraw shows the piece list while this is set and the set list
    /// while it is null.
    /// </summary>
    public string? equip_id_selected;
    public long equip_uid_selected = -1;
    public Lobby.MainScene? main;
    public PopSubFunc? cPopSubFunc;
    public PopAlchemyExtractionResult? cPopAlchemyExtractionResult;
    public PopAlchemy? cPopAlchemy;
    public PopAnimCtrl? anim;
    public SceneObject? Obj_Noti, obj_contents_set, obj_contents_equip;
    public readonly List<AlchemySlot_set> setSlots = new();
    public readonly List<AlchemySlot_source> sourceSlots = new();
    public readonly List<AlchemySlot_equip> equipSlots = new();
    public Label? lb_title, lb_extract, lb_name, lb_set_name, lb_set_number, lb_desc, lb_cost, lb_return;
    public SpriteWidget? spr_icon, spr_cost;
    public Transform? trf_set_stat;
    public ScrollView? sview_set_stat;

    public const int Places = 5;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// The choice is cleared and both sub-slot records are loaded before Redraw, which reads all of
    /// them; otherwise the popup would draw with the previous sub-slot's set and picks.
    /// </summary>
    public void OpenUI(int alchemy_id, int alchemy_sub_id, Lobby.MainScene? main)
    {
        SceneObject.SetActive(true);
        closeCallBack = OnClickClose;
        anim?.Open();
        this.main = main;
        ResetChoice();
        this.alchemy_id = alchemy_id;
        this.alchemy_sub_id = alchemy_sub_id;
        alchemyDB = gd.GetAlchemyDB(alchemy_id, alchemy_sub_id);
        alchemyData = pd.GetAlchemyData(alchemy_id, alchemy_sub_id);
        Redraw();
        UIText.SetKey(lb_title, "#ui_alchemy_001");
        UIText.SetKey(lb_extract, "#ui_alchemy_002");
        UIText.SetKey(lb_return, ClearPicksKey); // it empties every place: "OK" would read as keeping the pick
    }

    /// <summary>
    /// Drops the set, the picks and the pressed place, which also returns Redraw to the set list.
    /// The sub-slot's ids and records stay.
    /// </summary>
    private void ResetChoice()
    {
        collectionDB = null;
        Array.Clear(equipData);
        equip_slot_index_selected = -1;
        equip_id_selected = null;
        equip_uid_selected = -1;
    }

    /// <summary>The set's equipment id of a place, "~" for one that needs no piece.</summary>
    public static string PlaceId(CollectionDB? set, int place) =>
        set is not null && place < set.equip_id.Length ? set.equip_id[place] : GameData.TableNone;

    /// <summary>Every place that needs a piece has a pick.</summary>
    public bool IsAllPicked()
    {
        for (int i = 0; i < Places; i++)
        {
            // With no set chosen PlaceId gives "~" for each place, so the result is true. Callers
            // therefore test collectionDB as well.
            if (PlaceId(collectionDB, i) != GameData.TableNone && equipData[i] is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Rebuilds the view from the fields alone, so a handler changes the fields first and calls
    /// this last.
    /// </summary>
    public void Redraw()
    {
        DrawSubSlot();
        bool picking = equip_id_selected is not null;
        obj_contents_set?.SetActive(!picking);
        obj_contents_equip?.SetActive(picking);
        if (!picking)
        {
            int next = 0;
            // Cells are switched off before filling, so those left over from a longer list do not
            // stay on screen.
            setSlots.ForEach(static s => s.SceneObject.SetActive(false));
            foreach (var set in gd.dicCollectionDB.Values)
            {
                // Only sets of the sub-slot's own grade that are marked active for alchemy are
                // offered, in the table's order, until the cells run out.
                if (next < setSlots.Count && alchemyDB is not null && set.common_grade == alchemyDB.common_grade && set.alchemy_active == 1)
                {
                    setSlots[next++].SetData(this, set);
                }
            }
        }

        for (int i = 0; i < sourceSlots.Count && i < Places; i++)
        {
            string id = PlaceId(collectionDB, i);
            // A place the set does not use gets a null equipment row, and so does each place while
            // no set is chosen.
            sourceSlots[i].SetData(this, i, collectionDB is null ? null : equipData[i], id == GameData.TableNone ? null : gd.GetEquipDB(id));
        }

        if (picking)
        {
            int next = 0;
            equipSlots.ForEach(static s => s.SceneObject.SetActive(false));
            foreach (var equip in pd.equipItemList)
            {
                // The same test as in GetOwnCount_equipment, so the list is empty exactly when
                // that count is 0. Change both together.
                if (next < equipSlots.Count && equip.EquipId == equip_id_selected && !pd.IsEquipment_equipped_locked_jeweled(equip))
                {
                    equipSlots[next++].SetData(this, equip);
                }
            }
        }

        // The dot goes off first and comes back only for a chosen, fully picked and affordable
        // set. When just the money is missing, a message says so on each redraw.
        Obj_Noti?.SetActive(false);
        if (collectionDB is not null && IsAllPicked() && alchemyDB is { } row)
        {
            if (pd.IsEnoughMoney(row.cost_type, row.cost_value))
            {
                Obj_Noti?.SetActive(true);
            }
            else
            {
                PopAlchemy.Ticker(UIText.Get("TXT_LACK_MONEY"));
            }
        }
    }

    private void DrawSubSlot()
    {
        if (alchemyDB is not { } row)
        {
            return;
        }

        UIText.SetKey(lb_name, row.data_name);
        // Grades 4 and 3 have their own names; any other grade reads as the legend set.
        UIText.SetKey(lb_set_name, row.common_grade switch { 4 => "TXT_HELL_SET", 3 => "TXT_SDIVINE_SET", _ => "TXT_LEGEND_SET" });
        UiKit.SetSprite(spr_icon, row.icon_id);
        // An option_type of -1 counts as having no option yet, the same as having no record.
        if (alchemyData is null || alchemyData.option_type == -1)
        {
            UIText.Set(lb_set_number, string.Empty);
            UIText.SetKey(lb_desc, "#ui_alchemy_006");
        }
        else
        {
            UIText.Set(lb_set_number, PopAlchemySlot.SetNumberText(alchemyData.set_number, " "));
            UIText.Set(lb_desc, PopAlchemySlot.OptionText(alchemyData, true));
        }

        // The set id is null until a set is chosen, and is passed on as such.
        gd.SetUI_EquipSetStat(trf_set_stat, sview_set_stat, collectionDB?.equip_setid, Places, true);
        UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(row.cost_type));
        GameData.SetUICost_color(lb_cost, row.cost_type, row.cost_value);
    }

    public void SelectSet(CollectionDB set)
    {
        // Picks belong to the places of the former set, so they go before the new set is stored.
        ResetChoice();
        collectionDB = set;
        Redraw();
    }

    /// <summary>
    /// The place indexes equipData directly, so it must be from 0 to 4.
    /// </summary>
    public void PressPlace(int place)
    {
        string id = PlaceId(collectionDB, place);
        // A place that holds a pick can be pressed again to change it; an empty one that needs no
        // piece ignores the press.
        if (equipData[place] is { } picked)
        {
            equip_uid_selected = picked.equip_uid;
        }
        else if (id == GameData.TableNone)
        {
            return;
        }

        equip_slot_index_selected = place;
        // Setting the id is what makes the Redraw below switch to the piece list.
        equip_id_selected = id;
        if (equipData[place] is null && GetOwnCount_equipment(id) < 1)
        {
            // An empty list would say nothing: a piece held but worn, locked or jewelled is not offered.
            PopAlchemy.Ticker(UIText.Get("TXT_ALCHEMY_NO_PIECE"));
        }

        Redraw();
    }

    /// <summary>
    /// Stores the piece in the place pressed last. The pressed place and its id stay set, so the
    /// piece list remains open and another tap replaces the pick.
    /// </summary>
    public void PickPiece(EquipData equip)
    {
        equip_uid_selected = equip.equip_uid;
        if (equip_slot_index_selected >= 0)
        {
            equipData[equip_slot_index_selected] = equip;
        }

        Redraw();
    }

    public const string ClearPicksKey = "TXT_ALCHEMY_CLEAR_PICKS";

    public void OnClickReturnSet()
    {
        // Held in a local because ResetChoice clears the set too; only the picks and the pressed
        // place are meant to go.
        var set = collectionDB;
        ResetChoice();
        collectionDB = set;
        Redraw();
    }

    public void OnClickExtract()
    {
        if (alchemyDB is not { } row)
        {
            return;
        }

        // Must come before the IsAllPicked test, which is true when no set is chosen.
        if (collectionDB is null)
        {
            // The pieces held do not choose the set; the player does, in the list beside the places.
            PopAlchemy.Ticker(UIText.Get("TXT_ALCHEMY_CHOOSE_SET"));
            return;
        }

        if (!IsAllPicked())
        {
            PopAlchemy.Ticker(UIText.Get("TXT_ALCHEMY_NEED_ALL_SET"));
        }
        else if (pd.IsEnoughMoney(row.cost_type, row.cost_value))
        {
            // Nothing is sent yet: the confirmation's yes leads to Extract.
            cPopSubFunc?.OpenUI("#ui_alchemy_003", "#ui_equip_043", "#ui_alchemy_004", "#ui_common_001", "#ui_common_002");
        }
        else
        {
            PopAlchemy.Ticker(UIText.Get("TXT_LACK_MONEY"));
        }
    }

    /// <summary>The confirmation's yes: sends the pick of each place in place order.</summary>
    public void Extract()
    {
        if (collectionDB is null)
        {
            return;
        }

        // Places without a pick send NoAlchemyMaterial, so the request has five values whatever
        // the set needs. A set with "~" in its last two places sends three piece uids and two of
        // these.
        long Uid(int i) => equipData[i]?.equip_uid ?? ZIRizoVozoror.NoAlchemyMaterial;
        // Set before the request goes out, so the reply finds its handler.
        BHRecvManager.Instance.callback_alchemy_create_option = Callback_alchemy_create_option;
        ZIRizoVozoror.Instance.BHAlchemyCreateOption(alchemy_id, alchemy_sub_id, collectionDB.equip_setid, Uid(0), Uid(1), Uid(2), Uid(3), Uid(4));
    }

    public void Callback_alchemy_create_option(T_WEB_ALCHEMY_CREATE_OPTION r)
    {
        // Comes first because the result popup and OpenAgain both read the new option from this
        // list.
        pd.SetUserAlchemyList_update(r.tbl_user_alchemy_list);
        var consumed = new List<EquipData?>();
        // Looks the consumed pieces up while the account still holds them; SetUserGoodsData below
        // applies the same goods data that lists them as deleted. An entry whose uid cannot be
        // parsed stays in the list as null, and missing goods data counts as an empty list.
        foreach (string goods in r.goods_data?.client_goods_data?.del_goods ?? [])
        {
            consumed.Add(AccountText.TryLong(pd.GetGoodsValue(goods), out long uid) ? pd.GetEquipData(uid) : null);
        }

        // With no deleted goods in the reply there is nothing to animate, so the result popup
        // stays closed.
        if (consumed.Count > 0)
        {
            cPopAlchemyExtractionResult?.OpenUI(alchemy_id, alchemy_sub_id, consumed);
        }

        pd.SetUserGoodsData(r.goods_data);
        OpenAgain();
        cPopAlchemy?.RefreshUI();
        main?.pop?.cPopEquip?.Make();
        main?.SetTopData();
    }

    /// <summary>
    /// Re-reads the account's record so the new option shows on the left, and empties the choice,
    /// since its pieces may be gone. The ids and the table row still apply.
    /// </summary>
    private void OpenAgain()
    {
        ResetChoice();
        alchemyData = pd.GetAlchemyData(alchemy_id, alchemy_sub_id);
        Redraw();
    }

    public void OnClickClose()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        // Pieces and money may have changed while this was open, so the panels' dots are worked
        // out again.
        cPopAlchemy?.SetNoti();
    }

    /// <summary>The usable pieces (not worn, not locked, without jewels) of an equipment id the account holds.</summary>
    public static int GetOwnCount_equipment(string? equip_id)
    {
        var pd = GX.pd;
        int count = 0;
        foreach (var equip in pd.equipItemList)
        {
            // Worn, locked and jewelled pieces do not count, so a player can hold a piece and
            // still get 0.
            if (equip.EquipId == equip_id && !pd.IsEquipment_equipped_locked_jeweled(equip))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether every place of a set that needs a piece has a usable one.</summary>
    public static bool IsReady(CollectionDB set)
    {
        foreach (string id in set.equip_id)
        {
            // Entries of "~" are skipped; one needed id without a usable piece settles the answer.
            if (id != GameData.TableNone && GetOwnCount_equipment(id) < 1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The grade when some alchemy set of it is ready to extract, else 0.</summary>
    public static int CheckNoti(int grade)
    {
        // Stops at the first ready set. PopAlchemy.IsNoti asks for grade alchemy_id + 1, so ids 1
        // to 3 test grades 2 to 4, and compares the answer with 0.
        foreach (var set in GX.gd.dicCollectionDB.Values)
        {
            if (set.common_grade == grade && set.alchemy_active == 1 && IsReady(set))
            {
                return grade;
            }
        }

        return 0;
    }
}
