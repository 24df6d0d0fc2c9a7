/*
 * Runs the avatar page: it keeps the chosen rank and part, lists the matching table rows and shows
 * one avatar's details. A tab click stores the new choice and calls RefreshUI_avatar, which
 * rebuilds the two parallel lists, selects the first row and then has the grid's cells redraw.
 * Cells read those lists by index through OnUpdateInventoryAvatarSlot, and a cell click goes
 * straight to SetData. SetData fills the details and dresses the lobby hero, reading the current
 * part tab to choose between one piece and a whole set. The widgets must be built and the tab
 * handlers attached before clicks have any effect.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

/// <summary>
/// The avatar page of the book: the table's avatars of a rank and part, grey until owned, and the
/// chosen one's details and look on the lobby's costume hero. Nothing is sent.
/// </summary>
public sealed partial class PopCollectionAvatarInfo : Component
{
    public enum E_UI_Tab_Avatar
    {
        WEAPON = 0,
        SUB = 1,
        HELM = 2,
        ARMOR = 3,
        WING = 4,
        ALL = 5,
    }

    public PopCollection? cParent;
    public Label? lb_itemName, lb_rankName, lb_setName, lb_Base_State_Title, lb_name_get_none;
    public SpriteWidget? spr_star;
    public Transform? tr_stat;
    public Grid? grid_set;
    public Transform? tr_set;
    public UIReuseScrollView? scrollviewAvatar;
    public UIReuseGrid? contentsAvatar;
    public Transform? tr_rank_tab, tr_type_tab;
    public SceneObject? obj_get_none, obj_get_none_unique, obj_get_none_unUnique;
    /// <summary>
    /// Runs parallel to listAvatarGetOwn: the same index means the same avatar, so the two must be
    /// cleared and filled together.
    /// </summary>
    public readonly List<AvatarDB> listAvatarDB = new();
    /// <summary>
    /// Ownership as it stood at the last RefreshUI_avatar; an avatar gained later stays grey in the
    /// grid until the next refresh.
    /// </summary>
    public readonly List<bool> listAvatarGetOwn = new();
    public readonly List<PopCollectionAvatarSlot> cells = new();
    public int nUIAvararRank = 5;
    public E_UI_Tab_Avatar eUITab_avatar_part = E_UI_Tab_Avatar.ALL;

    /// <summary>The avatar the details show; kept when a rank lists nothing.</summary>
    public AvatarDB? shown;

    public static readonly Color UniqueNotFromBoxes = Color.FromBytes(154, 122, 255);
    public static readonly Color NotFromBoxes = Color.FromBytes(122, 249, 255);

    private static GameData gd => GX.gd;

    public void Show()
    {
        SceneObject.SetActive(true);
        UIText.SetKey(lb_name_get_none, "TXT_COLLECTION_NOTGET_IT");
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Attaches the handler to the tabs already under tr_rank_tab, so it must run after Build.
    /// </summary>
    public void SetActionOnClickAvatarRank()
    {
        foreach (var tab in PopCollection.Children<PopCollectionAvatarRankSlot>(tr_rank_tab))
        {
            tab.action_click = OnClickAvatarRank;
        }
    }

    public void SetActionOnClickAvatarType()
    {
        foreach (var tab in PopCollection.Children<PopCollectionAvatarTypeSlot>(tr_type_tab))
        {
            tab.action_click = OnClickAvatarType;
        }
    }

    public void CreateAvatarSlots() => PopCollection.FillGrid(contentsAvatar, MakeCell);

    public void OnUpdateInventoryAvatarSlot(PopCollectionAvatarSlot cell, int index)
    {
        // Cells past the end of the list, or at GridCells and beyond, are emptied. With 7 avatars
        // listed, index 6 shows the last one and index 7 gets null and false, without touching
        // either list.
        bool listed = index >= 0 && index < listAvatarDB.Count && index < PopCollection.GridCells;
        cell.SetData(listed ? listAvatarDB[index] : null, listed && listAvatarGetOwn[index]);
    }

    /// <summary>Whether an avatar of a part belongs to the part tab; ALL lists the helms, whose details show their whole set.</summary>
    public static bool IsSameTab(E_UI_Tab_Avatar tab, E_EquipType type) => tab switch
    {
        E_UI_Tab_Avatar.WEAPON => type == E_EquipType.WEAPON,
        E_UI_Tab_Avatar.SUB => type == E_EquipType.SUB,
        E_UI_Tab_Avatar.HELM or E_UI_Tab_Avatar.ALL => type == E_EquipType.HELM,
        E_UI_Tab_Avatar.ARMOR => type == E_EquipType.ARMOR,
        E_UI_Tab_Avatar.WING => type == E_EquipType.WING,
        _ => false,
    };

    /// <summary>
    /// Rebuilds the page from the current rank and part, so callers set those two fields first. The
    /// lists are refilled before the details and the cells read them.
    /// </summary>
    public void RefreshUI_avatar()
    {
        var pd = GX.pd;
        listAvatarDB.Clear();
        listAvatarGetOwn.Clear();
        foreach (var tab in PopCollection.Children<PopCollectionAvatarRankSlot>(tr_rank_tab))
        {
            tab.RefreshUI(nUIAvararRank);
        }

        foreach (var tab in PopCollection.Children<PopCollectionAvatarTypeSlot>(tr_type_tab))
        {
            tab.RefreshUI(eUITab_avatar_part);
        }

        Lobby?.SetHeroPosition(E_HeroPosition.COLLECTION_AVATAR);
        foreach (var row in gd.dicAvatarDB.Values)
        {
            // A row must match the part tab and the rank, and rows whose global_flag is 1 are left
            // out.
            if (IsSameTab(eUITab_avatar_part, (E_EquipType)row.item_type) && row.avatar_rank == nUIAvararRank && row.global_flag != 1)
            {
                listAvatarDB.Add(row);
                listAvatarGetOwn.Add(pd.avatarItemOwnDic.ContainsKey(row.avatar_id));
            }
        }

        // Selects the first match. With no match the details and the hero keep the previous avatar
        // while the grid goes empty.
        if (listAvatarDB.Count > 0)
        {
            SetData(listAvatarDB[0]);
        }

        cParent?.RefreshNoti();
        // Counts against the whole table, whatever tabs are chosen; owned ids missing from the
        // table are not counted.
        int owned = pd.avatarItemOwnDic.Keys.Count(gd.dicAvatarDB.ContainsKey);
        UIText.Set(cParent?.txt_total_num, PopCollection.Counter(owned, gd.dicAvatarDB.Count));
        // Comes after the lists are filled, because the cells look up their avatar by index in
        // them.
        contentsAvatar?.UpdateAllCellData();
    }

    /// <summary>
    /// Prefers the scene held by the book and falls back to the current main scene when that one is
    /// null or of another type. The result may still be null, so callers use it conditionally.
    /// </summary>
    private MainScene? Lobby => cParent?.main as MainScene ?? gd.GetMainSceneComponent() as MainScene;

    public void OnClickAvatarRank(int rank)
    {
        // A click on the current tab changes nothing, which also keeps the avatar picked in the
        // details.
        if (rank == nUIAvararRank)
        {
            return;
        }

        nUIAvararRank = rank;
        RefreshUI_avatar();
        cParent?.RemoveNewAvatarList(rank);
    }

    public void OnClickAvatarType(E_UI_Tab_Avatar tab)
    {
        if (tab == eUITab_avatar_part)
        {
            return;
        }

        eUITab_avatar_part = tab;
        RefreshUI_avatar();
    }

    public void OnClickAvatarItem(AvatarDB? avatar)
    {
        // Emptied grid cells still answer clicks and pass null; the details then stay as they are.
        if (avatar is not null)
        {
            SetData(avatar);
        }
    }

    /// <summary>
    /// Fills the whole details column for one avatar and dresses the hero. Widgets are reused
    /// between avatars, so parts that do not apply are hidden or cleared.
    /// </summary>
    public void SetData(AvatarDB avatar)
    {
        var pd = GX.pd;
        shown = avatar;
        UIText.SetKey(lb_Base_State_Title, "#ui_collection_006");
        // A rarity of 0 counts as not coming from boxes and brings up the notice; its star and
        // colour then depend on unique_flag.
        bool fromBoxes = avatar.random_box_rarity != 0;
        obj_get_none?.SetActive(!fromBoxes);
        if (!fromBoxes)
        {
            bool unique = avatar.unique_flag == 1;
            obj_get_none_unique?.SetActive(unique);
            obj_get_none_unUnique?.SetActive(!unique);
            if (lb_name_get_none is not null)
            {
                lb_name_get_none.Color = unique ? UniqueNotFromBoxes : NotFromBoxes;
            }
        }

        RefreshUI_costume(avatar);
        gd.GetUIAvatarName(lb_itemName, avatar.avatar_id, UIText.Get(avatar.data_name));
        gd.GetUIAvatarName(lb_rankName, avatar.avatar_id, gd.GetUIAvatarRank(avatar.avatar_id));
        // Takes the first shop package that lists this avatar. The id list is split at the slashes
        // so that whole ids are compared: in "112/113" the id "12" is not found, though a plain
        // text search would match it.
        var package = gd.avatarShopDBList.FirstOrDefault(s => GameData.IsAvatarShopPackage(s) && s.avatar_id_list.Split('/').Contains(avatar.avatar_id, StringComparer.Ordinal));
        if (package is not null)
        {
            // The shop breaks a package name over two lines; here it stands on one.
            gd.GetUIAvatarName(lb_setName, avatar.avatar_id, GameData.GetReplaceAvatarName(UIText.Get(GameData.GetReplaceAvatarName(package.data_name))));
            gd.SetUIAvatarStar(spr_star, avatar.avatar_id);
        }
        else
        {
            // Without a package, the name and star left by the previous avatar would otherwise
            // remain.
            UIText.Set(lb_setName, string.Empty);
            spr_star?.SceneObject.SetActive(false);
        }

        var rows = PopCollection.Children<PopCollectionAvatarStatSlot>(tr_stat).ToList();
        rows.ForEach(r => r.Hide());
        // Under ALL the effects of the whole set are listed, otherwise just those of the chosen
        // avatar.
        var effects = eUITab_avatar_part == E_UI_Tab_Avatar.ALL ? AvatarCollection.SetPieces(gd, avatar) : [avatar];
        int next = 0;
        foreach (var piece in effects)
        {
            // The row counter moves on only when an effect is written, so pieces without one leave
            // no gap: powers 3, 0 and 5 fill rows 0 and 1.
            if (piece.effect_power > 0f && next < rows.Count)
            {
                rows[next++].ShowAndSetData(gd.GetUIStatOption(piece.fixed_effect, piece.effect_power));
            }
        }

        var sets = PopCollection.Children<PopCollectionAvatarSetSlot>(tr_set).ToList();
        sets.ForEach(s => s.Hide());
        int i = 0;
        // The set's pieces are shown under any part tab, unlike the effects above, and their
        // ownership is read afresh from the player data.
        foreach (var piece in AvatarCollection.SetPieces(gd, avatar))
        {
            if (i >= sets.Count)
            {
                break;
            }

            sets[i++].SetData(piece, pd.avatarItemOwnDic.ContainsKey(piece.avatar_id));
        }

        // Lays the pieces out again after some were shown and others hidden.
        grid_set?.Reposition();
    }

    /// <summary>The costume hero in the shown avatar: its whole set under ALL, else the avatar alone over the neutral pieces.</summary>
    public void RefreshUI_costume(AvatarDB avatar)
    {
        // Indexed in the order SetCostumeAvatar is called with: weapon, sub, helm, armor, wing. A
        // null entry means no piece was found for that place.
        var places = new AvatarDB?[5];
        var pieces = eUITab_avatar_part == E_UI_Tab_Avatar.ALL ? AvatarCollection.SetPieces(gd, avatar) : [avatar];
        foreach (var piece in pieces)
        {
            int place = (E_EquipType)piece.item_type switch
            {
                E_EquipType.WEAPON => 0,
                E_EquipType.SUB => 1,
                E_EquipType.HELM => 2,
                E_EquipType.ARMOR => 3,
                E_EquipType.WING => 4,
                _ => -1,
            };
            if (place >= 0)
            {
                // The first piece found for a place wins; a later one of the same type is ignored.
                places[place] ??= piece;
            }
        }

        // A single avatar whose type has no place leaves the hero's present costume alone. Under
        // ALL the call goes ahead even if no place was filled.
        if (eUITab_avatar_part != E_UI_Tab_Avatar.ALL && places.All(p => p is null))
        {
            return;
        }

        Lobby?.cSetCostume?.SetCostumeAvatar(places[0], places[1], places[2], places[3], places[4]);
    }
}
