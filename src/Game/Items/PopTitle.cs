/*
 * Runs the title popup from opening to closing. OpenUI builds the badges through Init if needed,
 * sorts them, picks the worn title and its tab, then calls SelectTab, PlaceScroll and RefreshUI; a
 * tab click repeats those three calls in the same order, since each relies on what the one before
 * has set. The selection lives in cTitleDB, and the badges are handed this class's own tests for
 * equipped, locked, selected and new. Equipping goes to the server, and the popup redraws on the
 * reply. Titles not yet looked at are kept in the shared newTitleItemList, which closing empties.
 */
using System.Globalization;
using Engine.Audio;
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
/// Every listed title in three tabs, owned ones first; the selected title's effects and condition,
/// and the equip button. The badges are built once per lobby; each opening sorts and selects anew.
/// </summary>
public sealed partial class PopTitle : PopSubBase
{
    /// <summary>
    /// The values index the grids, tabs and row lists, and the member names must match the
    /// title_type texts of the title table. ENUMMAX is the number of tabs, not a tab.
    /// </summary>
    public enum E_TitleType
    {
        nomal = 0,
        guild = 1,
        special = 2,
        ENUMMAX = 3,
    }

    public Lobby.MainScene? main;
    public PopAnimCtrl? anim;
    public readonly List<SceneObject> toggle_type = new();
    public readonly List<SpriteWidget> spr_bg_tab = new();
    public readonly List<Label> lb_name_tab = new();
    public readonly List<Grid> grids = new();
    /// <summary>
    /// The grid of the current tab, or null when no grid was built for it; PlaceScroll then does
    /// nothing.
    /// </summary>
    public Grid? grid_current;
    public Panel? panel_scrollview;
    public ScrollView? scrollview_title;
    public readonly List<TitleSlot> list_NomalType_TitleSlot = new();
    public readonly List<TitleSlot> list_GuildType_TitleSlot = new();
    public readonly List<TitleSlot> list_SpecialType_TitleSlot = new();
    /// <summary>
    /// After SelectTab this is one of the three lists above, not a copy, so changing it changes
    /// that tab's list.
    /// </summary>
    public List<TitleSlot> list_CurrentType_TitleSlot = new();
    /// <summary>
    /// The selected title, which need not be owned or worn; null when nothing could be selected.
    /// </summary>
    public TitleDB? cTitleDB;
    public E_TitleType current_titleType;
    public Label? lb_current_title_name;
    public Transform? trf_option;
    public Label? lb_active_desc;
    public SceneObject? obj_active_on;
    public SceneObject? obj_active_off;
    public AudioClip? snd_slot;
    public AudioClip? snd_equip;
    public Label? lb_language_list;
    public Label? lb_language_optionDesc;
    public Label? lb_language_activeDesc;
    public Label? lb_language_equip;
    public bool isInit;

    /// <summary>The scroll offset placed at the last opening or tab change.</summary>
    public float scrollOffset;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private List<TitleSlot> ListOf(E_TitleType type) => type switch
    {
        E_TitleType.nomal => list_NomalType_TitleSlot,
        E_TitleType.guild => list_GuildType_TitleSlot,
        _ => list_SpecialType_TitleSlot,
    };

    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        var rows = new List<TitleDB>[(int)E_TitleType.ENUMMAX];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = new List<TitleDB>();
        }

        foreach (var row in gd.dicTitleDB.Values)
        {
            // TryParse also accepts numbers, so the name must match as well: "1" parses as guild
            // but is refused because "guild" is not "1". A number outside the enum has no name and
            // is refused too, which keeps the index below within the array.
            if (row.active_flag != 0 && Enum.TryParse<E_TitleType>(row.title_type, out var type) && type != E_TitleType.ENUMMAX
                && Enum.GetName(type) == row.title_type && !rows[(int)type].Contains(row))
            {
                rows[(int)type].Add(row);
            }
        }

        for (int t = 0; t < rows.Length; t++)
        {
            // Id order is only the starting order; OpenUI sorts again by ownership and title_sort.
            rows[t].Sort(static (a, b) => a.title_id.CompareTo(b.title_id));
            var list = ListOf((E_TitleType)t);
            list.Clear();
            if (t < grids.Count)
            {
                // The children are copied to an array first, so that destroying them cannot
                // disturb the loop.
                foreach (var child in grids[t].Transform.Children.ToArray())
                {
                    SceneObject.Destroy(child.SceneObject);
                }

                foreach (var row in rows[t])
                {
                    if (gd.CreateTitlePrefab(row.title_id, grids[t].Transform, System.Numerics.Vector3.One) is not { } badge)
                    {
                        continue;
                    }

                    // A badge without a TitleSlot could not be clicked or refreshed by this popup,
                    // so it is destroyed instead of taking up a place in the grid.
                    if (badge.GetComponent<TitleSlot>() is not { } slot)
                    {
                        SceneObject.Destroy(badge);
                        continue;
                    }

                    badge.Name = row.title_id.ToString(CultureInfo.InvariantCulture);
                    MakeDrag(badge);
                    // The slot receives the click handler and the state tests as delegates, so the
                    // state itself stays in this popup and the player data.
                    slot.Init(row, OnClick_TitleSlot, IsEquipped_TitleSlot, IsLock_TitleSlot, IsSelected_TitleSlot, IsNew_TitleSlot);
                    list.Add(slot);
                }

                grids[t].Reposition();
            }

            if (t < toggle_type.Count)
            {
                // A tab without any badge is hidden.
                toggle_type[t].SetActive(list.Count > 0);
            }
        }
    }

    /// <summary>Owned first, then by sort order.</summary>
    public static int CompareShown(TitleDB a, TitleDB b, IReadOnlyCollection<int> owned)
    {
        // The operands are swapped to put owned titles first: with a owned and b not,
        // false.CompareTo(true) is negative, so a comes before b.
        int byOwned = owned.Contains(b.title_id).CompareTo(owned.Contains(a.title_id));
        return byOwned != 0 ? byOwned : a.title_sort.CompareTo(b.title_sort);
    }

    public void OpenUI()
    {
        Init();
        foreach (var list in new[] { list_NomalType_TitleSlot, list_GuildType_TitleSlot, list_SpecialType_TitleSlot })
        {
            // Ownership may have changed since the last opening, so each list is sorted again.
            // OrderBy is stable, so titles that compare equal keep their present order. The list
            // objects are refilled, not replaced, because they are readonly and
            // list_CurrentType_TitleSlot may point at one.
            var sorted = list.OrderBy(s => s.cTitleDB!, Comparer<TitleDB>.Create((a, b) => CompareShown(a, b, pd.titleList))).ToList();
            list.Clear();
            list.AddRange(sorted);
            for (int i = 0; i < list.Count; i++)
            {
                // The badges take the order of the list, because PlaceScroll works out a badge's
                // row from its list index.
                list[i].Transform.SetSiblingIndex(i);
            }
        }

        SceneObject.SetActive(true);
        closeCallBack = CallbackClose;
        cTitleDB = gd.GetTitleDB(pd.user_title);
        // Without a worn title, or with a type that does not parse, the popup opens on the first
        // tab.
        current_titleType = cTitleDB is not null && Enum.TryParse<E_TitleType>(cTitleDB.title_type, out var type) ? type : E_TitleType.nomal;
        if (cTitleDB is not null)
        {
            // The worn title is selected and so counts as seen.
            gd.newTitleItemList.Remove(cTitleDB);
        }

        anim?.Open();
        SelectTab();
        PlaceScroll();
        RefreshUI();
    }

    public void OnClick_ToggleNomal() => OnToggle(E_TitleType.nomal);

    public void OnClick_ToggleGuild() => OnToggle(E_TitleType.guild);

    public void OnClick_ToggleSpecial() => OnToggle(E_TitleType.special);

    private void OnToggle(E_TitleType type)
    {
        // The tab is set first, because SelectTab takes the list, the grid and the selection from
        // it.
        current_titleType = type;
        SelectTab();
        PlaceScroll();
        RefreshUI();
    }

    private void SelectTab()
    {
        list_CurrentType_TitleSlot = ListOf(current_titleType);
        string tab = current_titleType.ToString();
        // The worn title wins whenever its own tab is shown. Otherwise a selection already in this
        // tab stays, and one from another tab gives way to the first badge. An empty tab keeps the
        // earlier selection.
        var equipped = gd.GetTitleDB(pd.user_title);
        if (equipped is not null && equipped.title_type == tab)
        {
            cTitleDB = equipped;
        }
        else if (cTitleDB?.title_type != tab && list_CurrentType_TitleSlot.Count > 0)
        {
            cTitleDB = list_CurrentType_TitleSlot[0].cTitleDB;
            if (cTitleDB is not null)
            {
                // A title selected this way counts as seen, just like a clicked one.
                gd.newTitleItemList.Remove(cTitleDB);
            }
        }

        for (int i = 0; i < grids.Count; i++)
        {
            grids[i].SceneObject.SetActive(i == (int)current_titleType);
        }

        grid_current = (int)current_titleType < grids.Count ? grids[(int)current_titleType] : null;
    }

    // The selected badge's row at the top, but never past the list's end; a list shorter than the
    // window stays at its start.
    private void PlaceScroll()
    {
        if (grid_current is not { } grid)
        {
            return;
        }

        grid.SceneObject.SetActive(true);
        scrollview_title?.ResetPosition();
        grid.Reposition();
        float h = grid.CellHeight;
        // FindIndex gives -1 when the selection is not in this tab; Math.Max turns that into the
        // first row.
        int index = Math.Max(0, list_CurrentType_TitleSlot.FindIndex(s => s.cTitleDB == cTitleDB));
        float window = panel_scrollview?.ClipRegion.W ?? 0f;
        // With cells 100 high, a window of 400 and ten badges, index 8 asks for 800 but is held at
        // 1000 - 400 = 600. Three badges give 300 - 400 = -100, which the outer Math.Max raises to
        // 0.
        scrollOffset = Math.Max(0f, Math.Min(h * index, (h * list_CurrentType_TitleSlot.Count) - window));
        if (scrollview_title is not null && panel_scrollview is not null)
        {
            var at = scrollview_title.Transform.LocalPosition;
            scrollview_title.Transform.LocalPosition = new System.Numerics.Vector3(at.X, scrollOffset, at.Z);
            var clip = panel_scrollview.ClipOffset;
            // The content moves by the offset and the clip region by the same amount the other
            // way, so the visible window stays in place on the screen. Changing only one of them
            // would shift the window itself.
            panel_scrollview.ClipOffset = new System.Numerics.Vector2(clip.X, -scrollOffset);
        }
    }

    public void RefreshUI()
    {
        for (int i = 0; i < lb_name_tab.Count; i++)
        {
            // The texts are indexed by tab, so s_tabTexts needs an entry for each tab label.
            UIText.SetKey(lb_name_tab[i], s_tabTexts[i]);
        }

        UIText.SetKey(lb_language_list, "#convert_name_234");
        UIText.SetKey(lb_language_optionDesc, "#convert_name_236");
        UIText.SetKey(lb_language_activeDesc, "#convert_name_237");
        UIText.SetKey(lb_language_equip, "#convert_name_235");
        UIText.Set(lb_current_title_name, cTitleDB is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "[ {0} ]", UIText.Get(cTitleDB.name)));
        foreach (var slot in list_CurrentType_TitleSlot)
        {
            slot.RefreshUI();
        }

        if (trf_option is not null)
        {
            for (int i = 0; i < trf_option.ChildCount; i++)
            {
                var row = trf_option.GetChild(i).SceneObject;
                // Each row is hidden first, so an effect of the previously selected title cannot
                // remain. A row returns only when the title has an entry at that index, the entry
                // is not -1 and its description exists. state_value is read at the same index as
                // state_type.
                row.SetActive(false);
                if (cTitleDB is { } db && i < db.state_type.Length && db.state_type[i] != -1 && gd.GetOptionDescDB(db.state_type[i]) is { } desc)
                {
                    row.SetActive(true);
                    UIText.Set(row.GetComponent<Label>(), EffectLine(desc, db.state_value[i]));
                }
            }

            // The rows are laid out again after their visibility has changed.
            trf_option.SceneObject.GetComponent<Grid>()?.Reposition();
        }

        UIText.Set(lb_active_desc, cTitleDB is null ? string.Empty : GetTitleActiveDesc(cTitleDB));
        // With no title selected this is false, so the "on" mark shows.
        bool locked = cTitleDB is not null && IsLock_TitleSlot(cTitleDB);
        obj_active_on?.SetActive(!locked);
        obj_active_off?.SetActive(locked);
        for (int i = 0; i < spr_bg_tab.Count; i++)
        {
            bool shown = i == (int)current_titleType;
            GameData.SetUISpriteGradient(spr_bg_tab[i], shown ? PopMaterial.TabSelectedTop : PopMaterial.TabTop, shown ? PopMaterial.TabSelectedBottom : PopMaterial.TabBottom);
        }
    }

    private static readonly string[] s_tabTexts = ["#convert_name_105", "#open_contents_name_006", "#ui_vehicle_003"];

    /// <summary>The condition text of a title, by the kind of its condition.</summary>
    public string GetTitleActiveDesc(TitleDB? db)
    {
        if (db is null)
        {
            return string.Empty;
        }

        // The title's own text serves as the format string, and the cases below differ in what
        // they put into it.
        string text = UIText.Get(db.active_desc);
        string Format(object arg) => string.Format(CultureInfo.InvariantCulture, text, arg);
        switch (db.target_class)
        {
            case "hero_level" or "guildexp" or "relic":
                return Format(db.target_count);
            case "clear_count" when db.target_type == "challenge":
                // An unknown zone gives an empty text rather than a sentence without its zone
                // name.
                return gd.GetZoneDB(db.target_value) is null ? string.Empty : Format(gd.GetUI_ZoneName(db.target_value));
            case "clear_count" when db.target_type == "dungeon":
                // This text takes no argument and is returned as it stands.
                return text;
            // The tier id must parse and exist in the tier table; otherwise the case does not
            // match and the result is empty.
            case "pvp" when db.target_type == "tier_id" && int.TryParse(db.target_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int tier) && gd.GetPvpTierDB(tier) is { } row:
                return Format(UIText.Get(row.tier_name));
            case "first_get_equip":
                return text;
            default:
                return string.Empty;
        }
    }

    public bool IsEquipped_TitleSlot(TitleDB? db) => db is not null && db.title_id == pd.user_title;

    /// <summary>
    /// A title is locked when its id is missing from the player's owned list; null counts as not
    /// locked.
    /// </summary>
    public bool IsLock_TitleSlot(TitleDB? db) => db is not null && !pd.titleList.Contains(db.title_id);

    public bool IsSelected_TitleSlot(TitleDB? db) => db is not null && db == cTitleDB;

    public bool IsNew_TitleSlot(TitleDB? db) => db is not null && gd.newTitleItemList.Contains(db);

    /// <summary>One effect row: the option's format, which names the stat, filled with the title's value.</summary>
    public static string EffectLine(OptionDescDB desc, float value) =>
        string.Format(CultureInfo.InvariantCulture, UIText.Get(desc.ui_format), value);

    public void OnClick_TitleSlot(TitleDB? db)
    {
        // Clicking the selected badge again does nothing, not even play the sound.
        if (db is null || db == cTitleDB)
        {
            return;
        }

        Play(snd_slot);
        // The new mark is removed before RefreshUI, so the badges are redrawn from the updated
        // list.
        gd.newTitleItemList.Remove(db);
        cTitleDB = db;
        RefreshUI();
    }

    public void OnClick_EquipTitle()
    {
        // Nothing is sent while another request is running, without a selection, or for the title
        // already worn.
        if (gd.IsConnecting() || cTitleDB is not { } db || IsEquipped_TitleSlot(db))
        {
            return;
        }

        // A locked title can be selected and read about, but equipping it only shows a message.
        if (IsLock_TitleSlot(db))
        {
            Ticker("#convert_name_204");
            return;
        }

        Play(snd_equip);
        // The reply handler is in place before the request goes out.
        BHRecvManager.Instance.callback_account_equip_title = CallbackAccountEquipTitle;
        ZIRizoVozoror.Instance.BHAccountEquipUserTitle(db.title_id);
    }

    public void CallbackAccountEquipTitle(T_WEB_ACCOUNT_EQUIP_TITLE r)
    {
        // The user record is stored first, because the stats and the equipped marks are worked out
        // from the player data.
        pd.SetUser(r.tbl_user);
        pd.CalcPveStatOption();
        RefreshUI();
        main?.RefreshUI_UserTitle();
        Ticker("TXT_CHANGE_TITLE");
    }

    /// <summary>
    /// Set as closeCallBack on each opening and cleared here. The lobby refresh is requested only
    /// when a lobby scene is present.
    /// </summary>
    public void CallbackClose()
    {
        if (main is not null)
        {
            BHRecvManager.Instance.callback_account_refresh_lobby = main.CallbackRefreshLobby;
            ZIRizoVozoror.Instance.BHAccountRefreshLobby();
        }

        // Closing counts the remaining new titles as seen, including those in tabs that were not
        // opened.
        gd.newTitleItemList.Clear();
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    private static void Play(AudioClip? clip)
    {
        // No clip, or effects volume at zero, means no sound call.
        if (clip is not null && pd.sfxVolume > 0f)
        {
            pd.PlaySound(clip);
        }
    }

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
