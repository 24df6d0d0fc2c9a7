/*
 * Runs the costume view of the shop around two values, the current tab and the selected product. A
 * change of tab or selection ends in RefreshUI, which redraws tabs, details, hero, price, cells
 * and counters from them. Enabling the view moves the lobby hero to the shop's position and picks
 * the tab's first product; disabling it puts the hero and his costume back. Clicks on a cell come
 * in through Select and Buy, and Buy only opens the question held by the shop.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Shop;
using Game.UI;

namespace Game.Items.AvatarShop;

/// <summary>
/// The costume view inside the shop: the products of a tab as cells, the selected one's avatars,
/// fixed effects, bonus avatar and bonus goods, its price or owned mark, and the lobby hero dressed
/// in it. Buying asks first; the shop sends the purchase.
/// </summary>
public sealed partial class PopAvatarShop : Component
{
    /// <summary>
    /// Places 0 to 4 are for the product's avatars and place 5 is for the bonus avatar, so
    /// BonusPlace has to stay the last index of IconPlaces.
    /// </summary>
    public const int IconPlaces = 6, BonusPlace = 5, BonusGoods = 3;

    public PopShop? cParent;
    public E_AvatarShopTab avatarTabIndex = E_AvatarShopTab.ALL;
    /// <summary>
    /// The selected product. It is null until a tab with a listed row has been chosen, and the
    /// refresh methods handle that case.
    /// </summary>
    public AvatarShopDB? avatarShopDB;

    /// <summary>Recorded for the shop's scene; nothing reads it.</summary>
    public E_AvatarShopOpenState state;

    public Transform? contents;
    public Grid? grid_contents, grid_iconList, grid_fixedEff, grid_bonus;
    public ScrollView? scrollview_contents;
    public SceneObject? obj_info, obj_bonusRoot, obj_btnBuy, obj_owned;
    public Label? lb_name, lb_cost_value, lb_gold, lb_tamble_point;
    public SpriteWidget? spr_star, spr_cost_type;
    /// <summary>
    /// This list, tf_rank and lb_fixedName are filled side by side by BuildInfo and share one index
    /// per avatar place.
    /// </summary>
    public readonly List<SpriteWidget> spr_iconList = new();
    public readonly List<Transform> tf_rank = new();
    public readonly List<Label> lb_fixedName = new();
    public readonly List<SpriteWidget> spr_bonus_type = new();
    public readonly List<Label> lb_bonus_value = new();
    public readonly List<SpriteWidget> spr_tabList = new();

    /// <summary>The product cells under <see cref="contents"/>, in grid order.</summary>
    public readonly List<AvatarShopItem> items = new();

    private static GameData gd => GX.gd;

    private IMainScene? Lobby => cParent?.Lobby;

    /// <summary>
    /// Null when the lobby is not a MainScene; the steps that move or dress the hero are then
    /// skipped.
    /// </summary>
    private MainScene? Scene => Lobby as MainScene;

    /// <summary>Whether a row is listed under a tab.</summary>
    public static bool IsOnTab(AvatarShopDB row, E_AvatarShopTab tab) => row.ui_show != 0 && (tab == E_AvatarShopTab.ALL || (int)tab == row.sale_type);

    /// <summary>The rows listed under a tab, in table order.</summary>
    public static IEnumerable<AvatarShopDB> RowsOf(IEnumerable<AvatarShopDB> rows, E_AvatarShopTab tab) => rows.Where(r => IsOnTab(r, tab));

    /// <summary>
    /// "a/b/c" gives three ids. A null list gives one empty id and not an empty array, as Split
    /// returns one element for empty text, so callers can count on at least one entry.
    /// </summary>
    public static string[] AvatarIds(AvatarShopDB row) => (row.avatar_id_list ?? string.Empty).Split('/');

    /// <summary>A product is owned as soon as one of its avatars is.</summary>
    public static bool IsOwned(AvatarShopDB row) => AvatarIds(row).Any(GX.pd.IsOwnAvatar);

    /// <summary>
    /// Null and TableNone both stand for an unused bonus entry; a single used one is enough.
    /// </summary>
    public static bool IsBonusMoney(AvatarShopDB row) => row.bonus_type.Any(t => t is not null && t != GameData.TableNone);

    public static bool IsCash(AvatarShopDB row) => row.cost_type == "cash";

    /// <summary>The avatar the product's frame and star stand for: a package's first, else its one id.</summary>
    public static string RepresentativeId(AvatarShopDB row) => GameData.IsAvatarShopPackage(row) ? PopShop.GetPackageSingleAvatarIndex(row) : row.avatar_id_list;

    public bool IsOwnAvatarProduct() => avatarShopDB is { } row && IsOwned(row);

    /// <summary>
    /// Maps the tab to its button in s_tabs. The enum's own number cannot simply be used, as
    /// IsOnTab compares that with sale_type. An unlisted value lights button 0.
    /// </summary>
    public int GetUISpriteIndex() => avatarTabIndex switch
    {
        E_AvatarShopTab.PACKAGE => 0,
        E_AvatarShopTab.ALL => 1,
        E_AvatarShopTab.WEAPON => 2,
        E_AvatarShopTab.SUB => 3,
        E_AvatarShopTab.HELM => 4,
        E_AvatarShopTab.ARMOR => 5,
        E_AvatarShopTab.WING => 6,
        E_AvatarShopTab.VIP => 7,
        _ => 0,
    };

    protected override void OnEnable()
    {
        if (state != E_AvatarShopOpenState.OPENFROMBANNER)
        {
            state = E_AvatarShopOpenState.OPEN;
        }

        Scene?.SetHeroPosition(E_HeroPosition.AVATAR_SHOP);
        // The selection has to be settled before RefreshUI, which draws whatever avatarShopDB
        // holds.
        SelectFirst();
        RefreshUI();
        if (cParent?.onJoinAvatarShop is { } join)
        {
            // The callback is cleared before it is called, so it runs once even if it causes the
            // view to be enabled again. It comes last and therefore finds the view already drawn.
            cParent.onJoinAvatarShop = null;
            join();
        }
    }

    protected override void OnDisable()
    {
        Scene?.SetHeroPosition(E_HeroPosition.MAIN);
        // Trying on products changes the lobby hero's costume, so it is reset when the view goes
        // away.
        if (Scene?.cSetCostume is { } costume)
        {
            costume.ResetCostume(false);
            costume.PlayIdle();
        }
    }

    // The first shown row of the tab; the previous selection stays when the tab has none.
    private void SelectFirst()
    {
        if (RowsOf(gd.avatarShopDBList, avatarTabIndex).FirstOrDefault() is { } first)
        {
            avatarShopDB = first;
        }
    }

    /// <summary>
    /// Lets callers choose a tab by value through the same handlers as the buttons; a value not
    /// listed here changes nothing.
    /// </summary>
    public void OnClickTab(E_AvatarShopTab tab)
    {
        switch (tab)
        {
            case E_AvatarShopTab.WEAPON: OnClickTabWeapon(); break;
            case E_AvatarShopTab.SUB: OnClickTabSub(); break;
            case E_AvatarShopTab.HELM: OnClickTabHelm(); break;
            case E_AvatarShopTab.ARMOR: OnClickTabArmor(); break;
            case E_AvatarShopTab.WING: OnClickTabWing(); break;
            case E_AvatarShopTab.PACKAGE: OnClickTabPackage(); break;
            case E_AvatarShopTab.ALL: OnClickTabAll(); break;
            case E_AvatarShopTab.VIP: OnClickTabVIP(); break;
        }
    }

    public void OnClickTabWeapon() => SetTab(E_AvatarShopTab.WEAPON);

    public void OnClickTabSub() => SetTab(E_AvatarShopTab.SUB);

    public void OnClickTabHelm() => SetTab(E_AvatarShopTab.HELM);

    public void OnClickTabArmor() => SetTab(E_AvatarShopTab.ARMOR);

    public void OnClickTabWing() => SetTab(E_AvatarShopTab.WING);

    public void OnClickTabPackage() => SetTab(E_AvatarShopTab.PACKAGE);

    public void OnClickTabAll() => SetTab(E_AvatarShopTab.ALL);

    public void OnClickTabVIP() => SetTab(E_AvatarShopTab.VIP);

    private void SetTab(E_AvatarShopTab tab)
    {
        // The tab is stored first because SelectFirst and RefreshUI both read it. The scroll
        // position is reset last, after the cells have been laid out for the new tab.
        avatarTabIndex = tab;
        SelectFirst();
        RefreshUI();
        scrollview_contents?.ResetPosition();
    }

    public void PlayFade() => Scene?.foregroundMgr?.PlayFadeAnim();

    /// <summary>Scrolls the cell row so the cell at <paramref name="index"/> leads.</summary>
    public void SetScrollView(int index)
    {
        if (scrollview_contents is not { } view || grid_contents is not { } grid)
        {
            return;
        }

        // The width that does not fit in the visible area. With a room of 560 and cells 140 wide,
        // index 2 gives 280 / 560 = 0.5, and index 5 would give 1.25 and is clamped to 1. When
        // everything fits the amount is 0, which also avoids dividing by zero.
        float room = view.Bounds.Size.X - view.Panel.ViewSize.X;
        view.SetDragAmount(room > 0f ? Math.Clamp(index * grid.CellWidth / room, 0f, 1f) : 0f, 0f, false);
    }

    public void OnClickItem(int index)
    {
        // Cells beyond the tab's rows are inactive and may still hold an earlier product, so a
        // click on them by index is ignored.
        if (index >= 0 && index < items.Count && items[index].SceneObject.ActiveSelf)
        {
            items[index].OnClick();
        }
    }

    /// <summary>A cell's row becomes the selection, with the buy sound.</summary>
    public void Select(AvatarShopDB row)
    {
        cParent?.PlaySound();
        avatarShopDB = row;
        // A full redraw is needed, since the details, hero and price all depend on the selection.
        RefreshUI();
    }

    public void OnClickBuyAvatar()
    {
        if (avatarShopDB is { } row)
        {
            Buy(row);
        }
    }

    /// <summary>Asks before buying; goods the player lacks (a store price among them) stop it with the ticker.</summary>
    public void Buy(AvatarShopDB row)
    {
        if (gd.IsConnecting())
        {
            return;
        }

        if (!GX.pd.IsEnoughMoney(row.cost_type, row.cost_value))
        {
            Lobby?.Ticker?.SetMsg(UIText.Get("TXT_LACK_MONEY"), 1f, 0f);
            return;
        }

        // The question gets its product before it is shown, so it does not appear with the
        // previous one. Without a question object nothing happens.
        if (cParent?.cPopBuyAvatar is { } ask)
        {
            ask.SetData(row);
            ask.SceneObject.SetActive(true);
        }
    }

    public void OnClickClose()
    {
        state = E_AvatarShopOpenState.CLOSE;
        PlayFade();
        // The view does not hide itself here; closing is left to the shop.
        cParent?.CloseAvatarShop();
    }

    public void RefreshUI()
    {
        for (int i = 0; i < spr_tabList.Count; i++)
        {
            bool on = i == GetUISpriteIndex();
            GameData.SetUISpriteGradient(spr_tabList[i], on ? PopShop.TabOnTop : PopShop.TabOffTop, on ? PopShop.TabOnBottom : PopShop.TabOffBottom);
        }

        RefreshUI_info();
        RefreshUI_hero();
        RefreshUI_price();
        RefreshUI_items();
        UIText.Set(lb_gold, GX.pd.gold.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_tamble_point, GX.pd.user_tamble_point.ToString("n0", CultureInfo.InvariantCulture));
        // Placed after RefreshUI_items, which decides the cells that are active for this tab.
        grid_contents?.Reposition();
    }

    private void RefreshUI_info()
    {
        if (avatarShopDB is not { } row)
        {
            obj_bonusRoot?.SetActive(false);
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        string lead = RepresentativeId(row);
        gd.GetUIAvatarName(lb_name, lead, GameData.GetReplaceAvatarName(gd.GetTxt(row.data_name)));
        gd.SetUIAvatarStar(spr_star, lead);
        // Places and effect lines are cleared first, because DrawPlace only switches them on and a
        // smaller product would keep avatars of the last one.
        for (int i = 0; i < spr_iconList.Count; i++)
        {
            Place(i)?.SetActive(false);
            FixedPlace(i)?.SetActive(false);
        }

        var ids = AvatarIds(row);
        // Stops before the bonus place. A package of 3 fills places 0 to 2 and its bonus avatar
        // still goes to 5; a sixth id in the list is not drawn.
        for (int i = 0; i < ids.Length && i < BonusPlace; i++)
        {
            DrawPlace(i, ids[i]);
        }

        if (row.bonus_avatar is { } bonus && bonus != GameData.TableNone)
        {
            DrawPlace(BonusPlace, bonus);
        }

        grid_iconList?.Reposition();
        grid_fixedEff?.Reposition();
        bool anyBonus = IsBonusMoney(row);
        obj_bonusRoot?.SetActive(anyBonus);
        // The goods below can keep old values, as their root is hidden.
        if (!anyBonus)
        {
            return;
        }

        for (int i = 0; i < BonusGoods && i < spr_bonus_type.Count; i++)
        {
            string type = row.bonus_type[i];
            bool shown = type is not null && type != GameData.TableNone;
            // Each goods entry is switched by itself, so a product with one bonus shows one icon,
            // and the grid is laid out again afterwards.
            spr_bonus_type[i].SceneObject.SetActive(shown);
            if (shown)
            {
                UiKit.SetSprite(spr_bonus_type[i], gd.GetConvertNameDB_sprite_name(type));
                UIText.Set(lb_bonus_value[i], row.bonus_value[i].ToString("n0", CultureInfo.InvariantCulture));
            }
        }

        grid_bonus?.Reposition();
    }

    /// <summary>
    /// Gives the slot around the icon, so that background, rank frame and icon appear and vanish
    /// together; null for an index past the list.
    /// </summary>
    private SceneObject? Place(int i) => i < spr_iconList.Count ? spr_iconList[i].Transform.Parent?.SceneObject : null;

    private SceneObject? FixedPlace(int i) => i < lb_fixedName.Count ? lb_fixedName[i].Transform.Parent?.SceneObject : null;

    private void DrawPlace(int i, string avatarId)
    {
        if (i >= spr_iconList.Count)
        {
            return;
        }

        Place(i)?.SetActive(true);
        FixedPlace(i)?.SetActive(true);
        UiKit.SetSprite(spr_iconList[i], Equipment.PopAvatarInfo.GetIconName(avatarId));
        gd.SetUIAvatarEdge(tf_rank[i], avatarId);
        var a = gd.GetAvatarDB(avatarId);
        UIText.Set(lb_fixedName[i], gd.GetUIAvatarFixedEffect(a));
    }

    /// <summary>The lobby hero in the selection: a package over the neutral outfit, else over the own set.</summary>
    private void RefreshUI_hero()
    {
        if (Scene?.cSetCostume is not { } costume)
        {
            return;
        }

        // The base outfit is set again on each refresh, before any avatar is put on. Otherwise
        // parts of the previously selected product would stay on the hero.
        if (avatarShopDB is { } pack && GameData.IsAvatarShopPackage(pack))
        {
            costume.SetCostume_fake();
        }
        else
        {
            costume.ResetCostume(false);
        }

        if (avatarShopDB is not { } row)
        {
            return;
        }

        foreach (string id in AvatarIds(row))
        {
            // Ids without a table row are skipped, so an unknown or empty id does not stop the
            // others from being worn.
            if (gd.GetAvatarDB(id) is { } a)
            {
                costume.SetCostume_avatar(id, a.item_type == (int)E_EquipType.WEAPON, false);
            }
        }
    }

    private void RefreshUI_price()
    {
        // Both are switched off first, so with no selection neither the button nor the owned mark
        // remains.
        obj_btnBuy?.SetActive(false);
        obj_owned?.SetActive(false);
        if (avatarShopDB is not { } row)
        {
            return;
        }

        DrawPrice(row, spr_cost_type, lb_cost_value);
        bool owned = IsOwned(row);
        obj_owned?.SetActive(owned);
        obj_btnBuy?.SetActive(!owned);
    }

    /// <summary>A store price in the cash words without a goods sprite, else the goods sprite and the amount, red when short.</summary>
    internal static void DrawPrice(AvatarShopDB row, SpriteWidget? sprite, Label? amount)
    {
        if (IsCash(row))
        {
            sprite?.SceneObject.SetActive(false);
            UIText.Set(amount, GameData.GetUICashFormat(row.cost_value));
            if (amount is not null)
            {
                // The label may still have the colour of an earlier goods price that was too high,
                // so a store price sets it back to white.
                amount.Color = Engine.Rendering.Color.White;
            }

            return;
        }

        // Needed because a store price drawn earlier in the same cell hides the sprite.
        sprite?.SceneObject.SetActive(true);
        UiKit.SetSprite(sprite, gd.GetConvertNameDB_sprite_name(row.cost_type));
        GameData.SetUICost_color(amount, row.cost_type, row.cost_value);
    }

    private void RefreshUI_items()
    {
        // Cells are reused between tabs. Hiding them first means that a tab with 5 rows leaves
        // cells 5 to 11 off, whatever the last tab showed.
        foreach (var item in items)
        {
            item.SceneObject.SetActive(false);
        }

        int next = 0;
        foreach (var row in RowsOf(gd.avatarShopDBList, avatarTabIndex))
        {
            // Rows beyond the available cells are left out, so a tab with 15 rows shows its first
            // 12 in table order.
            if (next >= items.Count)
            {
                break;
            }

            items[next].SceneObject.SetActive(true);
            items[next++].SetData(row);
        }
    }
}
