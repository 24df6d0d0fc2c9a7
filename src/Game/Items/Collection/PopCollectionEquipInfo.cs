/*
 * Shows one collection set, or an empty look when there is none, in the widgets that Build
 * created. RefreshUI is the single entry point: it stores the set and the tab, then redraws the
 * whole panel from them. A tab press goes through OnClickTab_0 to OnClickTab_2 into
 * OnClickTab_set_story, which calls RefreshUI again with the stored set and the new index. The
 * click handlers are attached on the first RefreshUI, so the tabs do not react before it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items.Collection;

/// <summary>
/// The set panel of the book's equipment tab: the set's name, its grade's set name, three text
/// tabs (unique option, set bonuses, story; a tab without its text is hidden) and its pieces.
/// </summary>
public sealed partial class PopCollectionEquipInfo : Component
{
    /// <summary>
    /// Sizes the three tab arrays below; TabClicks and the shown array in RefreshUI list their
    /// entries by hand and must have the same length.
    /// </summary>
    public const int Tabs = 3;
    public const uint TabTop = 0xB2937CFF;
    public const uint TabBottom = 0x92725CFF;
    public const uint TabSelectedTop = 0x7FBECEFF;
    public const uint TabSelectedBottom = 0x3FB0E8FF;

    public Label? txt_name, txt_set, lb_uniq_desc, lb_story, lb_noEquipData;
    public readonly SpriteWidget?[] spr_tab_set_story = new SpriteWidget?[Tabs];
    public readonly SceneObject?[] obj_tab_set_story_button = new SceneObject?[Tabs];
    public Transform? grid_tab_set_story_button;
    public readonly SceneObject?[] obj_tab_set_story = new SceneObject?[Tabs];
    public SceneObject? obj_noData;
    /// <summary>
    /// The tab last asked for, kept even if that tab has no text to show or the set was null.
    /// </summary>
    public int nTab_set_story;
    public ScrollView? sview_set_stat;
    public Transform? trf_set_stat;
    public Transform? tr_set_icon_slot;
    /// <summary>
    /// True once the tab buttons have their handlers, so repeated refreshes do not attach them
    /// again.
    /// </summary>
    public bool Init;

    /// <summary>
    /// Null while the empty look is on, which makes tab presses do nothing.
    /// </summary>
    public CollectionDB? collectionDB { get; private set; }

    /// <summary>The story text of a set in the current language ("~" for none).</summary>
    public static string Story(CollectionDB set) => UIText.Get(set.data_desc);

    public void RefreshUI(CollectionDB? cDB, int TabNum)
    {
        var gd = GX.gd;
        if (!Init)
        {
            for (int i = 0; i < (grid_tab_set_story_button?.ChildCount ?? 0); i++)
            {
                // Handlers are paired with buttons by child position, so the grid may not hold
                // more children than TabClicks has names.
                gd.Set_OnClickEvent(this, grid_tab_set_story_button!.GetChild(i).SceneObject.GetComponent<Button>(), TabClicks[i]);
            }

            Init = true;
        }

        // Stored before the null check, so that an empty refresh also forgets the previous set and
        // a later tab press cannot bring it back.
        collectionDB = cDB;
        nTab_set_story = TabNum;
        SceneObject.SetActive(true);
        if (cDB is null)
        {
            obj_noData?.SetActive(true);
            UIText.SetKey(lb_noEquipData, "TXT_NO_EQUIP_DATA");
            txt_name?.SceneObject.SetActive(false);
            txt_set?.SceneObject.SetActive(false);
            grid_tab_set_story_button?.SceneObject.SetActive(false);
            sview_set_stat?.SceneObject.SetActive(false);
            foreach (var slot in PopCollection.Children<PopCollectionEquipLeftSlot>(tr_set_icon_slot).Take(5))
            {
                // The places stay visible as locked, empty frames here, unlike the branch below,
                // where a place without a piece is hidden.
                slot.SetNullDataUI();
            }

            foreach (var page in obj_tab_set_story)
            {
                page?.SetActive(false);
            }

            return;
        }

        obj_noData?.SetActive(false);
        txt_name?.SceneObject.SetActive(true);
        txt_set?.SceneObject.SetActive(true);
        grid_tab_set_story_button?.SceneObject.SetActive(true);
        sview_set_stat?.SceneObject.SetActive(true);
        UIText.SetKey(txt_name, cDB.data_name);
        GameData.SetNameColorGrade(txt_name, cDB.common_grade, 0);
        gd.SetUINameAndGrade(txt_set, cDB.common_grade);
        UIText.SetKey(lb_uniq_desc, cDB.data_uniq_desc);
        for (int i = 0; i < Tabs; i++)
        {
            bool selected = i == TabNum;
            GameData.SetUISpriteGradient(spr_tab_set_story[i], selected ? TabSelectedTop : TabTop, selected ? TabSelectedBottom : TabBottom);
            // Every page and button is switched off first; the steps below turn on just those that
            // have something to show.
            obj_tab_set_story[i]?.SetActive(false);
            obj_tab_set_story_button[i]?.SetActive(false);
        }

        string story = Story(cDB);
        // One flag per tab, in page order. A set with a unique option and a story but no
        // equip_setid gives true, false, true, so the middle button stays hidden.
        bool[] shown = [cDB.data_uniq_desc != GameData.TableNone, cDB.equip_setid != GameData.TableNone, story != GameData.TableNone];
        for (int i = 0; i < Tabs; i++)
        {
            obj_tab_set_story_button[i]?.SetActive(shown[i]);
        }

        // If the requested tab is out of range or has no text, no page opens and no other tab is
        // chosen in its place. Asking for tab 1 on a set without equip_setid leaves all three
        // pages closed.
        if (TabNum is >= 0 and < Tabs && shown[TabNum])
        {
            obj_tab_set_story[TabNum]?.SetActive(true);
        }

        // Has to follow the visibility changes above, since the layout depends on which buttons
        // are active.
        grid_tab_set_story_button?.SceneObject.GetComponent<Grid>()?.Reposition();
        gd.SetUI_EquipSetStat(trf_set_stat, sview_set_stat, cDB.equip_setid, 5, false);
        UIText.Set(lb_story, story);
        var slots = PopCollection.Children<PopCollectionEquipLeftSlot>(tr_set_icon_slot).ToList();
        for (int i = 0; i < 5 && i < slots.Count; i++)
        {
            // A set may name fewer than five pieces: with three ids, places 3 and 4 get the
            // table's none value and are hidden.
            string id = i < cDB.equip_id.Length ? cDB.equip_id[i] : GameData.TableNone;
            // A piece is shown only if its id is set, its row exists and the row's equip_id does
            // not contain A_D, compared case-sensitively. A rejected piece leaves its own place
            // empty; later pieces do not move up, so i remains the part number used for progress.
            if (id != GameData.TableNone && gd.GetEquipDB(id) is { } row && !row.equip_id.Contains("A_D", StringComparison.Ordinal))
            {
                slots[i].SetIcon(row, i, cDB);
            }
            else
            {
                slots[i].SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Handler names by tab index, passed as strings to Set_OnClickEvent; nameof keeps them in step
    /// when a method is renamed.
    /// </summary>
    internal static readonly string[] TabClicks = [nameof(OnClickTab_0), nameof(OnClickTab_1), nameof(OnClickTab_2)];

    public void OnClickTab_0() => OnClickTab_set_story(0);

    public void OnClickTab_1() => OnClickTab_set_story(1);

    public void OnClickTab_2() => OnClickTab_set_story(2);

    /// <summary>
    /// Redraws everything rather than just swapping pages, so the tab colours, the visible page and
    /// nTab_set_story change together.
    /// </summary>
    public void OnClickTab_set_story(int index)
    {
        if (collectionDB is { } set)
        {
            RefreshUI(set, index);
        }
    }
}
