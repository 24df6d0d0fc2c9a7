using System.Globalization;
using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Companions;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Pvp.Loadout;

/// <summary>
/// The PVP hero skills: one skill for each of five slot types in each of three weapon classes, kept
/// apart from the normal set. A pick changes the account copy at once; closing sends the PVP grid in
/// one request and the screen closes when the server has confirmed it.
/// </summary>
public sealed partial class PVPPopSkill : PVPLoadoutPopup
{
    public enum E_UI_Class_Type
    {
        NEAR = 0,
        LONG = 1,
        WAND = 2,
        ENUMMAX = 3,
    }

    public enum E_UI_Skill_Type
    {
        NORMAL = 0,
        ACTIVE = 1,
        ACTIVE2 = 2,
        SPECIAL = 3,
        BUFF = 4,
        ENUMMAX = 5,
    }

    public const int Classes = (int)E_UI_Class_Type.ENUMMAX, SlotTypes = (int)E_UI_Skill_Type.ENUMMAX;

    /// <summary>A class tab's icon when its class is not shown (alpha 120 of 255).</summary>
    public const float DimTabAlpha = 120f / 255f;

    /// <summary>The slot-type buttons' entry: from this local y, one after another.</summary>
    public const float SlideFromY = -300f, SlideSeconds = 0.25f, SlideStep = 0.06f;

    public const float TickerSeconds = 1f;

    /// <summary>The selected-type name, by slot type.</summary>
    public static readonly IReadOnlyList<string> TypeCaptions = ["TXT_NORMAL_ATTACK", "TXT_ACTIVE_SKILL", "TXT_ACTIVE_SKILL", "TXT_SPECIAL_SKILL", "TXT_BUFF_SKILL"];

    public readonly string[] weaponSpriteName = ["E_F_3", "E_F_13", "E_F_15"];

    public Label? lb_skill_name, lb_skill_cool_time, lb_skill_desc, lb_skill_page, lb_selected_name, lb_language_title;
    public SceneObject? obj_skill_desc, obj_selected_slot, obj_skill_page;
    public readonly SkillIconRadioButton?[] button_skill_icon = new SkillIconRadioButton?[SlotTypes];
    public readonly RadioButton?[] button_class_tab = new RadioButton?[Classes];
    public SpriteWidget? spr_selected_icon;
    public Transform? trf_skill_slot;
    public ParticleEmitter? particle_selected;

    public E_UI_Class_Type e_ui_class_type = E_UI_Class_Type.NEAR;
    public E_UI_Skill_Type e_ui_skill_type = E_UI_Skill_Type.NORMAL;
    public int idx_current_skill_page;

    public readonly List<HeroSkillDB> list_WN = new(), list_RN = new(), list_MN = new();
    public readonly List<HeroSkillDB> list_WA = new(), list_RA = new(), list_MA = new();
    public readonly List<HeroSkillDB> list_WS = new(), list_RS = new(), list_MS = new();
    public readonly List<HeroSkillDB> list_WB = new(), list_RB = new(), list_MB = new();

    public readonly List<SlotHeroSkill> list_skill_slot = new();

    /// <summary>[class, slot type]: the candidates of one choice; both active slots share one list.</summary>
    public readonly List<HeroSkillDB>[,] heroSkills = new List<HeroSkillDB>[Classes, SlotTypes];

    public HeroSkillDB? cHeroSkillDB_Select;
    public Sequence? seqSlotAnim;

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    /// <summary>The candidates shown now.</summary>
    public List<HeroSkillDB> CurrentList => heroSkills[(int)e_ui_class_type, (int)e_ui_skill_type];

    public override void InitLink()
    {
        var t = Transform;
        panel = SceneObject.GetComponent<Panel>();
        gd.Set_Link(t, "Frame/TitleBar/Title", out lb_language_title);
        gd.Set_Link(t, "Desc/lb_skill_name", out lb_skill_name);
        gd.Set_Link(t, "Desc/lb_skill_cool_time", out lb_skill_cool_time);
        gd.Set_Link(t, "Desc/obj_skill_desc", out obj_skill_desc);
        gd.Set_Link(t, "Desc/obj_skill_desc/lb_skill_desc", out lb_skill_desc);
        gd.Set_Link(t, "SelectedType/spr_icon", out spr_selected_icon);
        gd.Set_Link(t, "SelectedType/lb_name", out lb_selected_name);
        gd.Set_Link(t, "obj_selected_slot", out obj_selected_slot);
        gd.Set_Link(t, "particle_selected", out particle_selected);
        gd.Set_Link(t, "SkillPage", out obj_skill_page);
        gd.Set_Link(t, "SkillPage/lb_page", out lb_skill_page);
        trf_skill_slot = t.Find("SkillSlot");

        for (int i = 0; i < SlotTypes; i++)
        {
            var type = (E_UI_Skill_Type)i;
            string path = "SkillType/" + type;
            button_skill_icon[i] = new SkillIconRadioButton(t.Find(path)).AddOnClickEvent(this, path, nameof(OnClick_SkillType), type, typeof(E_UI_Skill_Type));
        }

        for (int i = 0; i < Classes; i++)
        {
            var cls = (E_UI_Class_Type)i;
            if (t.Find("ClassTab/" + cls) is { } trf)
            {
                button_class_tab[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_ClassTab), cls, typeof(E_UI_Class_Type));
            }
        }

        gd.Set_OnClickEvent(this, "SkillPage/BtnPrev", nameof(OnClickSkillPrevPage));
        gd.Set_OnClickEvent(this, "SkillPage/BtnNext", nameof(OnClickSkillNextPage));
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));

        list_skill_slot.Clear();
        for (int i = 0; i < (trf_skill_slot?.ChildCount ?? 0); i++)
        {
            if (trf_skill_slot!.GetChild(i).SceneObject.GetComponent<SlotHeroSkill>() is { } slot)
            {
                slot.OnClickSlot(OnClick_Slot);
                list_skill_slot.Add(slot);
            }
        }

        InitSkill();
        SceneObject.SetActive(false);
    }

    /// <summary>The twelve lists from the hero skill table, once: the table is fixed after loading.</summary>
    public void InitSkill()
    {
        List<HeroSkillDB>[,] byKind =
        {
            { list_WN, list_WA, list_WS, list_WB },
            { list_RN, list_RA, list_RS, list_RB },
            { list_MN, list_MA, list_MS, list_MB },
        };
        HeroSkillCandidates.Fill(byKind, heroSkills, gd.dicHeroSkillDB.Values);
    }

    public override void OpenUI()
    {
        pd.CalcPvpStatOption(); // the cooldowns shown are those of the PVP set
        OpenLoadout();
        e_ui_class_type = ClassOf(pd.GetEquippedEquip_pvp_page((int)E_EquipType.WEAPON));
        e_ui_skill_type = E_UI_Skill_Type.NORMAL;
        idx_current_skill_page = 0;
        CheckHeroSKill(true);
        RefreshUI();
    }

    /// <summary>The weapon's pair type minus one; without a weapon, or of a pair type past the three classes, NEAR.</summary>
    public static E_UI_Class_Type ClassOf(EquipData? weapon)
    {
        int c = (weapon?.PairType ?? 0) - 1;
        return c is >= 0 and < Classes ? (E_UI_Class_Type)c : E_UI_Class_Type.NEAR;
    }

    public override void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_SelectedType();
        RefreshUI_ClassTab();
        RefreshUI_SkillType();
        RefreshUI_HeroSkill();
        RefreshUI_SkillSlot();
        RefreshUI_SkillDesc();
    }

    public void RefreshUI_Language() =>
        UIText.Set(lb_language_title, string.Format(CultureInfo.InvariantCulture, "PVP {0}", UIText.Get("#ui_skill_001")));

    public void RefreshUI_SelectedType()
    {
        int type = (int)e_ui_skill_type;
        var chosen = button_skill_icon[type]?.spr_empty;
        if (e_ui_skill_type == E_UI_Skill_Type.NORMAL)
        {
            string icon = weaponSpriteName[(int)e_ui_class_type];
            UiKit.SetSprite(chosen, icon);
            UiKit.SetSprite(spr_selected_icon, icon);
        }
        else if (spr_selected_icon is not null && chosen is not null)
        {
            spr_selected_icon.SpriteName = chosen.SpriteName;
        }

        if (spr_selected_icon is not null && chosen is not null)
        {
            spr_selected_icon.GradientTop = chosen.GradientTop;
            spr_selected_icon.GradientBottom = chosen.GradientBottom;
        }
    }

    public void RefreshUI_ClassTab()
    {
        for (int c = 0; c < Classes; c++)
        {
            if (button_class_tab[c] is not { } tab)
            {
                continue;
            }

            bool shown = c == (int)e_ui_class_type;
            tab.SetChoiceTexture(shown);
            if (tab.spr_icon is not null)
            {
                tab.spr_icon.Alpha = shown ? 1f : DimTabAlpha;
            }
        }
    }

    public void RefreshUI_SkillType()
    {
        UIText.Set(lb_selected_name, UIText.Get(TypeCaptions[(int)e_ui_skill_type]));
        for (int t = 0; t < SlotTypes; t++)
        {
            button_skill_icon[t]?.obj_select?.SetActive(t == (int)e_ui_skill_type);
        }
    }

    /// <summary>Each slot type of the class shows its chosen skill's icon, or its empty part when the choice is no candidate of its list.</summary>
    public void RefreshUI_HeroSkill()
    {
        int c = (int)e_ui_class_type;
        for (int t = 0; t < SlotTypes; t++)
        {
            if (button_skill_icon[t] is not { } button)
            {
                continue;
            }

            string? id = pd.equipped_pvp_skill[c, t];
            var list = heroSkills[c, t];
            int at = IndexOf(list, id);
            var held = at < 0 ? null : list[at];
            button.obj_skill?.SetActive(held is not null);
            button.obj_empty?.SetActive(held is null);
            if (held is not null)
            {
                UiKit.SetSprite(button.spr_skill, held.icon_id);
            }
        }
    }

    /// <summary>
    /// The page's cells. A skill opens only once activated and with the hero level above its unlock
    /// level; a cell locked by the level covers its icon, one locked otherwise lets it show through.
    /// </summary>
    public void RefreshUI_SkillSlot()
    {
        var list = CurrentList;
        int size = list_skill_slot.Count;
        bool paged = list.Count > size;
        obj_skill_page?.SetActive(paged);
        if (paged)
        {
            UIText.Set(lb_skill_page, (idx_current_skill_page + 1).ToString(CultureInfo.InvariantCulture));
        }

        int level = pd.heroData.Level;
        for (int k = 0; k < size; k++)
        {
            var slot = list_skill_slot[k];
            int at = (idx_current_skill_page * size) + k;
            if (at >= list.Count)
            {
                slot.SetSlot(null);
                slot.LockSlot(true, true);
                continue;
            }

            var db = list[at];
            slot.SetSlot(db);
            bool levelLocked = level <= db.unlock_level;
            if (pd.IsActivatedSkill(db.skill_id) && !levelLocked)
            {
                slot.LockSlot(false, false);
            }
            else
            {
                slot.LockSlot(true, levelLocked);
            }
        }
    }

    /// <summary>The chosen skill's name, its cooldown when its effect carries a skill pack, and its description.</summary>
    public void RefreshUI_SkillDesc()
    {
        DisableDesc();
        if (cHeroSkillDB_Select is not { } db)
        {
            return;
        }

        UIText.Set(lb_skill_name, UIText.Get(db.skill_name));
        UiKit.SetActive(lb_skill_name, true);
        string cool = PopSkill.CoolTimeText(db, (int)e_ui_skill_type + 1);
        UiKit.SetActive(lb_skill_cool_time, cool.Length > 0);
        UIText.Set(lb_skill_cool_time, cool);
        UIText.Set(lb_skill_desc, UIText.Get(db.desc));
        obj_skill_desc?.SetActive(true);
    }

    /// <summary>
    /// Finds the chosen skill of the class and slot type in its list and selects its cell. On another
    /// page it is followed there only when <paramref name="isFineAndChange"/>; otherwise, or when no
    /// candidate is chosen, nothing is selected.
    /// </summary>
    public void CheckHeroSKill(bool isFineAndChange)
    {
        string? id = pd.equipped_pvp_skill[(int)e_ui_class_type, (int)e_ui_skill_type];
        var list = CurrentList;
        int size = list_skill_slot.Count;
        int i = IndexOf(list, id);
        ClearSelection();
        if (i < 0 || size == 0)
        {
            return;
        }

        if (i / size != idx_current_skill_page)
        {
            if (!isFineAndChange)
            {
                return;
            }

            idx_current_skill_page = i / size;
        }

        RefreshUI_SkillSlot();
        OnClick_Slot(list_skill_slot[i % size]);
    }

    // A refused re-selection leaves nothing selected rather than the previous type's skill.
    private void ClearSelection()
    {
        cHeroSkillDB_Select = null;
        HideObj_SelectedSkill();
        DisableDesc();
    }

    public void DisableDesc()
    {
        UiKit.SetActive(lb_skill_name, false);
        UiKit.SetActive(lb_skill_cool_time, false);
        obj_skill_desc?.SetActive(false);
    }

    public void HideObj_SelectedSkill() => obj_selected_slot?.SetActive(false);

    /// <summary>A locked cell and the other active slot's skill are refused with a ticker; any other skill becomes the class's choice for the slot type.</summary>
    public void OnClick_Slot(SlotHeroSkill? cell)
    {
        if (cell?.skillDB is not { } db)
        {
            return;
        }

        if (cell.isLocked)
        {
            Ticker(UIText.Get("#convert_name_209"));
            return;
        }

        int c = (int)e_ui_class_type;
        if ((e_ui_skill_type == E_UI_Skill_Type.ACTIVE && pd.equipped_pvp_skill[c, (int)E_UI_Skill_Type.ACTIVE2] == db.skill_id)
            || (e_ui_skill_type == E_UI_Skill_Type.ACTIVE2 && pd.equipped_pvp_skill[c, (int)E_UI_Skill_Type.ACTIVE] == db.skill_id))
        {
            Ticker(UIText.Get("TXT_ALREADY_EQUIPPED_ACTIVE_SKILL"));
            return;
        }

        cHeroSkillDB_Select = db;
        var at = (trf_skill_slot?.LocalPosition ?? default) + cell.Transform.LocalPosition;
        if (obj_selected_slot is not null)
        {
            obj_selected_slot.Transform.LocalPosition = at;
            obj_selected_slot.SetActive(true);
        }

        if (particle_selected is not null)
        {
            particle_selected.Transform.LocalPosition = at;
            particle_selected.Play();
        }

        pd.equipped_pvp_skill[c, (int)e_ui_skill_type] = db.skill_id;
        RefreshUI();
    }

    public void OnClick_ClassTab(E_UI_Class_Type cls)
    {
        if (cls == e_ui_class_type)
        {
            return;
        }

        e_ui_class_type = cls;
        idx_current_skill_page = 0;
        CheckHeroSKill(true);
        RefreshUI();
        SlotAnimation();
    }

    /// <summary>The page stays, unless the new list has no such page: then its first page shows, so its skills are never out of reach.</summary>
    public void OnClick_SkillType(E_UI_Skill_Type type)
    {
        if (type == e_ui_skill_type)
        {
            return;
        }

        e_ui_skill_type = type;
        if (idx_current_skill_page > LastPage())
        {
            idx_current_skill_page = 0;
        }

        CheckHeroSKill(true);
        RefreshUI();
    }

    /// <summary>The last page's index: a list of an exact multiple of the cells ends on a page of empty cells.</summary>
    public int LastPage() => CurrentList.Count / Math.Max(1, list_skill_slot.Count);

    public void OnClickSkillNextPage() => TurnPage(+1);

    public void OnClickSkillPrevPage() => TurnPage(-1);

    private void TurnPage(int step)
    {
        int last = LastPage();
        idx_current_skill_page += step;
        if (idx_current_skill_page > last)
        {
            idx_current_skill_page = 0;
        }
        else if (idx_current_skill_page < 0)
        {
            idx_current_skill_page = last;
        }

        CheckHeroSKill(false);
        RefreshUI();
    }

    public void OnClick_PassiveSkillTab() => Ticker(UIText.Get("TXT_UPDATING"));

    /// <summary>The slot-type buttons rise into place one after another.</summary>
    public void SlotAnimation()
    {
        seqSlotAnim?.Kill();
        seqSlotAnim = Tweening.Sequence(Transform);
        for (int i = 0; i < button_skill_icon.Length; i++)
        {
            if (button_skill_icon[i]?.trThis is not { } trf)
            {
                continue;
            }

            trf.LocalPosition = trf.LocalPosition with { Y = SlideFromY };
            seqSlotAnim.Join(trf.LocalMoveYTo(0f, SlideSeconds).SetDelay(i * SlideStep).SetEase(Ease.OutBack));
        }
    }

    /// <summary>Sends the PVP grid (the normal one empty, so the server keeps it); the reply closes the screen. Nothing while the input gate is shut.</summary>
    protected override void CloseLoadout()
    {
        BHRecvManager.Instance.callback_user_option_set_user_skill = CallbackUserOptionSetUserSkill;
        ZIRizoVozoror.Instance.BHUserOptionSetUserSkill(string.Empty, pd.GetHeroPvpSkillList());
    }

    public void CallbackUserOptionSetUserSkill(T_WEB_USER_OPTION_SET_USER_SKILL r)
    {
        pd.SetUserOptionSetUserSkill(r.tbl_user_option_skill);
        CloseUI();
    }

    // A plain search, so a redraw allocates no closure.
    private static int IndexOf(List<HeroSkillDB> list, string? id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].skill_id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private void Ticker(string text) => cUIManager?.cLineMsg?.SetMsg(text, TickerSeconds, 0f);
}
