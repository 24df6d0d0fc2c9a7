using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.Startup;
using Game.Visuals;

namespace Game.Items;

/// <summary>
/// The materials of one of three tabs, the selected one's details and amount, and the way into
/// crafting it; the tab is kept between visits, the selection goes back to the tab's first row.
/// </summary>
[LobbyPopup(E_PopupState.POP_MATERIAL)]
public sealed partial class PopMaterial : PopBase
{
    public enum E_TabType
    {
        TAB_1 = 0,
        TAB_2 = 1,
        TAB_3 = 2,
    }

    /// <summary>The content index of the materials for the content-unlock observers.</summary>
    public const int ContentIndex = 11;

    public const uint TabTop = 0x9e9e9eff;
    public const uint TabBottom = 0x818181ff;
    public const uint TabSelectedTop = 0x7fbeceff;
    public const uint TabSelectedBottom = 0x3fb0e8ff;

    public E_TabType eTabType;
    public string? mat_info_key;
    public bool isInit;
    public PopAnimCtrl? anim;
    public Transform? trf_contents;
    public Game.UI.Reuse.UIReuseGrid? grid_material;

    /// <summary>The grid's live cells (as many as its view shows, reused as it scrolls).</summary>
    public readonly List<PopMaterialItem> items = new();

    /// <summary>The rows of the tab shown, in table order; the cells draw from it by row index.</summary>
    public readonly List<MatInfoDB> shownRows = new();
    public readonly List<SpriteWidget> spr_tab = new();
    public readonly List<Label> lb_tab = new();
    public Label? lb_title;
    public Label? lb_desc_caption;
    public Label? lb_name;
    public Label? lb_kind;
    public Label? lb_desc_1;
    public Label? lb_desc_2;
    public Label? lb_count;
    public SpriteWidget? spr_icon;
    public SceneObject? obj_btn_crafting;
    public Label? lb_crafting;
    public SceneObject? obj_Create_Noti;
    public AudioClip? snd_slot;
    public PopMaterialCrafting? cPopMaterialCrafting;

    public MatInfoDB? Selected => GX.gd.GetMatInfoDB(mat_info_key);

    protected override void OnEnable()
    {
        if (!isInit)
        {
            isInit = true;
            grid_material?.InitData(MakeCell);
            if (cPopMaterialCrafting is not null)
            {
                cPopMaterialCrafting.action_craftingMaterial = CallbackCraftingMaterial;
            }
        }

        obj_Create_Noti?.SetActive(false);
        UIText.SetKey(lb_title, "#ui_material_004");
        string[] tabs = ["#ui_material_001", "#ui_material_002", "#matinfo_desc2_023"];
        for (int i = 0; i < lb_tab.Count && i < tabs.Length; i++)
        {
            UIText.SetKey(lb_tab[i], tabs[i]);
        }

        UIText.SetKey(lb_desc_caption, "#ui_material_003");
        base.OnEnable();
        SelectFirst();
        anim?.Open();
        Make();
        closeCallBack = CloseCallBack;
        OpenManager.Instance.UpdateUI(ContentIndex, 0);
    }

    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    public void OnClickTab_1() => OnClickTab(E_TabType.TAB_1);

    public void OnClickTab_2() => OnClickTab(E_TabType.TAB_2);

    public void OnClickTab_3() => OnClickTab(E_TabType.TAB_3);

    private void OnClickTab(E_TabType tab)
    {
        eTabType = tab;
        SelectFirst();
        Make();
        grid_material?.m_ReuseScrollView?.ResetPosition();
    }

    /// <summary>Whether a row's tab_type belongs to the current tab.</summary>
    public bool IsSameTab(int tab_type) => tab_type == (int)eTabType + 1;

    // The first listed row of the tab in table order; a tab without one keeps the selection.
    private void SelectFirst()
    {
        foreach (var row in GX.gd.dicMatInfoDB.Values)
        {
            if (row.tab_type != 0 && IsSameTab(row.tab_type))
            {
                mat_info_key = row.item_id;
                return;
            }
        }
    }

    /// <summary>Selects a material, as its cell's press does.</summary>
    public void Select(string key)
    {
        if (snd_slot is not null)
        {
            GX.pd.PlaySound(snd_slot);
        }

        mat_info_key = key;
        Make();
    }

    public override void Make() => Draw();

    public void OnUpdateItem(PopMaterialItem item, int index) =>
        item.SetData(this, index >= 0 && index < shownRows.Count ? shownRows[index].item_id : null);

    private void Draw()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        shownRows.Clear();
        foreach (var shown in gd.dicMatInfoDB.Values)
        {
            if (IsSameTab(shown.tab_type))
            {
                shownRows.Add(shown);
            }
        }

        if (grid_material is not null)
        {
            grid_material.ClearItem(false);
            for (int i = 0; i < shownRows.Count; i++)
            {
                grid_material.AddItem(new Game.UI.Reuse.ReuseCellData(), false);
            }

            grid_material.UpdateAllCellData();
        }
        var row = Selected;
        if (row is not null)
        {
            UIText.Set(lb_name, gd.GetConvertNameDB_name(row.item_id));
            if (lb_name is not null)
            {
                lb_name.Color = GameData.ToColor(NameColor(row.item_id));
            }

            UIText.SetKey(lb_kind, row.mat_type);
            UIText.SetKey(lb_desc_1, row.data_desc_1);
            UIText.SetKey(lb_desc_2, row.data_desc_2 == GameData.TableNone ? null : row.data_desc_2);
            UiKit.SetSprite(spr_icon, gd.GetConvertNameDB_sprite_name(row.item_id));
            UIText.Set(lb_count, AmountText(pd.GetOwnMoney(row.item_id), row.max_count));
        }

        for (int i = 0; i < spr_tab.Count; i++)
        {
            bool current = i == (int)eTabType;
            GameData.SetUISpriteGradient(spr_tab[i], current ? TabSelectedTop : TabTop, current ? TabSelectedBottom : TabBottom);
        }

        bool craftable = GameData.IsPossibleCraftingMaterial(row);
        obj_btn_crafting?.SetActive(craftable);
        if (craftable)
        {
            UIText.SetKey(lb_crafting, "#ui_equip_010");
        }

        obj_Create_Noti?.SetActive(GameData.IsPossibleCreateMaterial(row, pd));
    }

    /// <summary>The amount held, with the limit when the material has one.</summary>
    public static string AmountText(long held, long max) =>
        max != 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:n0} / [cecece]{1:n0}[-]", held, max)
            : string.Format(CultureInfo.InvariantCulture, "{0:n0}", held);

    /// <summary>The name colour (RGBA) of a material by its id.</summary>
    public static uint NameColor(string item_id) => item_id.ToLowerInvariant() switch
    {
        "ticket" => 0xff5454ff,
        "devilcoin" => 0x47abffff,
        "shard" or "helldust" => 0xca52ffff,
        "user_star_stone" => 0xecacffff,
        _ => 0xffffffff,
    };

    public void OnClick_Crafting()
    {
        if (GX.gd.IsConnecting() || Selected is not { } row)
        {
            return;
        }

        cPopMaterialCrafting?.OpenUI(row);
    }

    /// <summary>After a crafting: the top bar, at most <see cref="MaxFlyingIcons"/> icons flown to the material's cell, the screen redrawn.</summary>
    public void CallbackCraftingMaterial(MatInfoDB? row, int amount)
    {
        Lobby.MainScene.RefreshTopData(main as IMainScene);
        if (row is not null)
        {
            var cell = items.FirstOrDefault(i => i.matInfoDB == row && i.SceneObject.ActiveInHierarchy);
            var goal = cell?.Transform.Position ?? System.Numerics.Vector3.Zero;
            var start = cPopMaterialCrafting?.spr_icon?.Transform.Position ?? System.Numerics.Vector3.Zero;
            FlyIcons(GX.gd.GetConvertNameDB_sprite_name(row.item_id), Math.Min(amount, MaxFlyingIcons), start, goal);
        }

        Make();
    }

    public const int MaxFlyingIcons = 20;

    /// <summary>Icons flown by the last crafting, for whoever watches.</summary>
    public int flownIcons;

    private void FlyIcons(string sprite, int count, System.Numerics.Vector3 start, System.Numerics.Vector3 goal)
    {
        flownIcons = 0;
        var layer = (main as IForegroundLobby)?.tr_rewardLayer;
        for (int i = 0; i < count; i++)
        {
            var item = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.REWARDITEM, ForegroundManager.RewardTemplate)?.GetComponent<MainRewardItem>();
            if (item is null)
            {
                continue;
            }

            item.Show(sprite, start, goal, layer);
            flownIcons++;
        }
    }
}
