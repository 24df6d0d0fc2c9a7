/*
 * Draws one piece of equipment without letting the player change it. OpenUI stores the set count
 * and the view type, activates the popup and hands the piece to SetData, which looks up its table
 * row and calls RefreshUI. RefreshUI redraws from those stored fields, so toggling the unique
 * option details only has to flip a flag and call it again. The lobby's share object is switched
 * by OpenUI and switched off in OnClickOk, which also serves as the close callback.
 */
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.UI;
using Game.UI.Items;

namespace Game.Equipment;

/// <summary>Where a read-only piece view was opened from.</summary>
public enum E_EquipViewType
{
    BOX = 0,
    RANDOMBOX = 1,
    OTHERUSER = 2,
}

/// <summary>
/// One piece shown read-only (found in a box, drawn from a random box, or another player's): the
/// info popup's details with OK alone; the set bonuses count what the opener supplies.
/// </summary>
public sealed partial class PopEquipView : PopSubBase
{
    public MainScene? main;
    public EquipIcon equipIcon = new();
    public Label? txt_name, txt_set, txt_pairType;
    public SpriteWidget? spr_equipType;
    public Label? lb_stat_type, lb_init_value, lb_init_scale, lb_stat_value, lb_pvp_stat_value, lb_language_ok;
    public Transform? trf_set_stat, trf_statOption, trf_jewelHall, trf_uniqeuOption;
    public Engine.UI.ScrollView? sview_set_stat;
    public SceneObject? obj_btnUniqueOptionDetails, obj_uniqueOptionDetails, backLight;
    public ParticleEmitter? particle_open;
    /// <summary>
    /// SetData resets this to false, so a newly shown piece starts with its details folded.
    /// </summary>
    public bool isShowUniqeuOptionDetails;
    public E_EquipViewType e_optionViewType;
    public int setCount;

    public EquipData? equipData { get; private set; }

    public EquipDB? equipDB { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Set on enabling because OnClickOk clears it on the way out.
        closeCallBack = OnClickOk;
    }

    public void OpenUI(EquipData? eData, E_EquipViewType e_type, int setcount)
    {
        if (eData is null)
        {
            return;
        }

        // Must be stored before SetData, since the RefreshUI it calls reads the count for the set
        // bonuses.
        setCount = setcount;
        SceneObject.SetActive(true);
        e_optionViewType = e_type;
        bool other = e_type == E_EquipViewType.OTHERUSER;
        // For OTHERUSER the burst's object is switched off and not played; for BOX and RANDOMBOX
        // it is switched on first, then played.
        if (particle_open is { } burst)
        {
            burst.SceneObject.SetActive(!other);
            if (!other)
            {
                burst.Play();
            }
        }

        // A piece from a box or a draw may be shown off; another player's may not.
        main?.cShare?.SceneObject.SetActive(!other);
        backLight?.SetActive(false);
        SetData(eData);
    }

    public void SetData(EquipData eData)
    {
        equipData = eData;
        isShowUniqeuOptionDetails = false;
        // The row can be null; RefreshUI then draws an empty name and passes a null set id.
        equipDB = GX.gd.GetEquipDB(eData.EquipId);
        RefreshUI();
        UIText.SetKey(lb_language_ok, "TXT_OK");
    }

    public void RefreshUI()
    {
        if (equipData is not { } item)
        {
            return;
        }

        var gd = GX.gd;
        obj_btnUniqueOptionDetails?.SetActive(GameData.IsHaveUniqueSpecialOption(item));
        obj_uniqueOptionDetails?.SetActive(isShowUniqeuOptionDetails);
        equipIcon.SetData(item);
        UIText.Set(txt_name, gd.GetTxt(equipDB?.data_name ?? string.Empty));
        GameData.SetNameColorGrade(txt_name, item.Grade, 0);
        UIText.Set(txt_pairType, gd.GetUIPairTypeName(item.PairType));
        PopEquipInfo.DrawMainStat(item, lb_stat_type, lb_init_value, lb_init_scale, lb_stat_value, lb_pvp_stat_value);
        GameData.SetUI_EquipType(equipDB, spr_equipType);
        gd.SetUI_StatOption_CheckOptionType(trf_statOption, item);
        gd.SetUI_EquipUniqueOptionDetails(trf_uniqeuOption, item);
        gd.SetUINameAndGrade(txt_set, item.Grade);
        gd.SetUI_EquipSetStat(trf_set_stat, sview_set_stat, equipDB?.equip_setid, setCount, false);
        SetUIJewelHall(item);
    }

    // The piece's sockets, each drawn without an owner so a click on it does nothing; closed ones take no place.
    private void SetUIJewelHall(EquipData item)
    {
        if (trf_jewelHall is not { } line)
        {
            return;
        }

        // Bounded by both the sockets and the cells: 4 sockets over 3 cells draw 3, and nothing is
        // indexed past either end.
        for (int i = 0; i < item.JewelSlot.Length && i < line.ChildCount; i++)
        {
            line.GetChild(i).SceneObject.GetComponent<JewelHallItem>()?.SetData(item, i);
        }

        line.SceneObject.GetComponent<ChildLayout>()?.Reposition();
    }

    public void OnClickOk()
    {
        // The callback is this very method, so it is cleared before Close; left set, a close that
        // runs it would come back here.
        closeCallBack = null;
        main?.cShare?.SceneObject.SetActive(false);
        Close();
    }

    public void OnClick_UniqueOptionDetails()
    {
        // The same test decides whether the button shows in RefreshUI, so a click cannot unfold
        // details for a piece without such an option.
        if (equipData is { } item && GameData.IsHaveUniqueSpecialOption(item))
        {
            isShowUniqeuOptionDetails = !isShowUniqeuOptionDetails;
            RefreshUI();
        }
    }
}
