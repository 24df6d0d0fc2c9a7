using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Battle.Attacks;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// The hero skill screen: three classes of five slots each; for the chosen class and slot it pages
/// through every skill that may sit there. A usable skill goes into the slot at a click, in the
/// account copy only; a locked one shows its open condition and may be opened at once for its
/// price. Closing sends the whole grid of the three classes in one command.
/// </summary>
[LobbyPopup(E_PopupState.POP_SKILL)]
public sealed partial class PopSkill : PopBase, ILobbyStartPopup
{
    public const int Classes = 3, SlotTypes = 5;
    public const int TypeNormal = 1, TypeActive = 2, TypeActive2 = 3, TypeSpecial = 4, TypeBuff = 5;

    /// <summary>The type tabs' captions, by slot type - 1.</summary>
    public static readonly IReadOnlyList<string> TypeCaptions = ["TXT_NORMAL_ATTACK", "TXT_ACTIVE_SKILL", "TXT_ACTIVE_SKILL", "TXT_SPECIAL_SKILL", "TXT_BUFF_SKILL"];

    /// <summary>The normal-attack tab's picture per class.</summary>
    public static readonly IReadOnlyList<string> weaponSpriteName = ["E_F_3", "E_F_13", "E_F_15"];

    // Dark enough to read on the frame's paper.
    public static readonly Color ProgressRed = GameData.ToColor(0xC62828FF);
    public static readonly Color ProgressYellow = GameData.ToColor(0x8A5A00FF);
    public static readonly Color ProgressGreen = GameData.ToColor(0x2E7D32FF);

    /// <summary>A class tab's type icon when the class is not shown (alpha 120 of 255).</summary>
    public const float DimTabAlpha = 120f / 255f;

    public int currentClass = 1;
    public int currentSkillType = 1;
    public int currSkillPageIndex;
    public HeroSkillDB? selectedSkillDB;
    public bool isInit;
    public Sequence? seq;

    public readonly List<SlotHeroSkill> listSlotHeroSkills = new();
    public readonly List<HeroSkillDB> list_WN = new(), list_WA = new(), list_WS = new(), list_WB = new();
    public readonly List<HeroSkillDB> list_RN = new(), list_RA = new(), list_RS = new(), list_RB = new();
    public readonly List<HeroSkillDB> list_MN = new(), list_MA = new(), list_MS = new(), list_MB = new();

    /// <summary>Row = class - 1: [normal, active, active, special, buff]; the two active columns are one list.</summary>
    public readonly List<HeroSkillDB>[,] heroSkills = new List<HeroSkillDB>[Classes, SlotTypes];

    /// <summary>The lobby, for its top bar and guide; may be absent.</summary>
    public IMainScene? lobby;

    public PopAnimCtrl? anim;
    public PopOpenSkill? popOpenSkill;
    public Label? lb_title, lb_openDesc, lb_openCaption;

    // Class tabs: the selection, the type icon and the badge of each.
    public readonly SceneObject?[] obj_classTab = new SceneObject?[Classes];
    public readonly SpriteWidget?[] spr_classIcon = new SpriteWidget?[Classes];
    public readonly SceneObject?[] obj_classNoti = new SceneObject?[Classes];

    // Type tabs, by slot type - 1.
    public readonly SceneObject?[] obj_typeSelect = new SceneObject?[SlotTypes];
    public readonly SceneObject?[] obj_emptyTab = new SceneObject?[SlotTypes];
    public readonly SpriteWidget?[] spr_emptyTab = new SpriteWidget?[SlotTypes];
    public readonly SceneObject?[] obj_skillTab = new SceneObject?[SlotTypes];
    public readonly SpriteWidget?[] spr_skillTab = new SpriteWidget?[SlotTypes];
    public readonly SceneObject?[] obj_typeNoti = new SceneObject?[SlotTypes];

    /// <summary>The type lists that slide in after a class tab.</summary>
    public readonly List<Transform> trf_typeLists = new();

    public SpriteWidget? spr_selectedType;
    public Label? lb_selectedType;
    public Label? lb_skillName, lb_coolTime, lb_desc;
    public Transform? trf_slots;
    public SceneObject? obj_select;
    public SceneObject? obj_effect;
    public SceneObject? obj_equippedActive;
    public SceneObject? obj_page;
    public Label? lb_page;
    public SceneObject? obj_openPanel;
    public Label? lb_condition, lb_progress;
    public SceneObject? obj_instant;
    public SpriteWidget? spr_instantCost;
    public Label? lb_instantCost;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>The list shown now.</summary>
    public List<HeroSkillDB> CurrentList => heroSkills[currentClass - 1, currentSkillType - 1];

    /// <summary>Once per lobby start: the cells and the twelve lists; later calls do nothing.</summary>
    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        listSlotHeroSkills.Clear();
        for (int i = 0; i < (trf_slots?.ChildCount ?? 0); i++)
        {
            if (trf_slots!.GetChild(i).SceneObject.GetComponent<SlotHeroSkill>() is { } slot)
            {
                slot.OnClickSlot(OnClickSlot);
                slot.SetFunc_RefreshNoti(IsConditionNotiHeroSkill);
                listSlotHeroSkills.Add(slot);
            }
        }

        List<HeroSkillDB>[,] byKind =
        {
            { list_WN, list_WA, list_WS, list_WB },
            { list_RN, list_RA, list_RS, list_RB },
            { list_MN, list_MA, list_MS, list_MB },
        };
        HeroSkillCandidates.Fill(byKind, heroSkills, gd.dicHeroSkillDB.Values);

        RefreshTypeTabs(Math.Clamp(pd.selectClassType, 1, Classes));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        lobby ??= gd.GetMainSceneComponent();
        main ??= lobby as IPopLobby;
        Init();
        UIText.SetKey(lb_title, "#ui_skill_001");
        UIText.SetKey(lb_openDesc, "#ui_skill_002");
        UIText.SetKey(lb_openCaption, "#ui_skill_003");
        anim?.Open();
        lobby?.interfaceAnim?.CloseWithoutTop(); // the top bar stays
        closeCallBack = OnClickClose;

        pd.selectClassType = Math.Clamp(pd.GetCurWeaponPairType(), 1, Classes);
        currentClass = pd.selectClassType;
        currentSkillType = TypeNormal;
        SelectClassTab(currentClass);
        SelectTypeTab(TypeNormal);
        UIText.SetKey(lb_selectedType, TypeCaptions[0]);
        Make();

        OpenManager.Instance.UpdateUI(SkillContent, 0);
        (lobby as IAdventureLobby)?.SetGuideType("skill");
        if (popOpenSkill is not null && popOpenSkill.SceneObject.ActiveSelf)
        {
            PopStack.Remove(popOpenSkill);
            popOpenSkill.SceneObject.SetActive(false);
        }
    }

    /// <summary>The skill menu's content index.</summary>
    public const int SkillContent = 8;

    public override void Make()
    {
        MakeSlots();
        AutoSelect();
        MarkOtherActive();
        RefreshTypeTabs(currentClass);
        RefreshNoti_ClassTab();
        RefreshNoti_TypeTab();
    }

    private void MakeSlots()
    {
        obj_select?.SetActive(false);
        obj_equippedActive?.SetActive(false);
        var list = CurrentList;
        int size = listSlotHeroSkills.Count, count = list.Count;
        obj_page?.SetActive(size < count);
        if (size < count)
        {
            UIText.Set(lb_page, (currSkillPageIndex + 1).ToString(CultureInfo.InvariantCulture));
        }

        int level = pd.heroData.Level;
        for (int i = 0; i < size; i++)
        {
            var slot = listSlotHeroSkills[i];
            int k = (currSkillPageIndex * size) + i;
            if (k < count)
            {
                var db = list[k];
                slot.SetSlot(db);
                if (pd.IsActivatedSkill(db.skill_id) && level >= db.unlock_level)
                {
                    slot.LockSlot(false, false);
                }
                else
                {
                    slot.LockSlot(true, level < db.unlock_level);
                }
            }
            else
            {
                slot.SetSlot(null);
                slot.LockSlot(true, true);
            }
        }
    }

    private void AutoSelect()
    {
        int size = listSlotHeroSkills.Count;
        if (size == 0)
        {
            return;
        }

        var list = CurrentList;
        string? equipped = Equipped(currentSkillType);
        int k = list.FindIndex(db => db.skill_id == equipped);
        if (k >= 0)
        {
            if (k / size != currSkillPageIndex)
            {
                currSkillPageIndex = k / size;
                MakeSlots();
            }

            OnClickSlot(listSlotHeroSkills[k % size]);
            return;
        }

        string? first = listSlotHeroSkills[0].skillDB?.skill_id;
        if ((currentSkillType == TypeActive2 && first is not null && first == Equipped(TypeActive))
            || (currentSkillType == TypeActive && first is not null && first == Equipped(TypeActive2)))
        {
            return;
        }

        OnClickSlot(listSlotHeroSkills[0]);
    }

    private void MarkOtherActive()
    {
        string? other = currentSkillType switch
        {
            TypeActive => Equipped(TypeActive2),
            TypeActive2 => Equipped(TypeActive),
            _ => null,
        };
        if (other is null || obj_equippedActive is null)
        {
            return;
        }

        var holder = listSlotHeroSkills.Find(s => s.skillDB?.skill_id == other);
        if (holder is not null)
        {
            obj_equippedActive.Transform.LocalPosition = CellPosition(holder);
            obj_equippedActive.SetActive(true);
        }
    }

    /// <summary>The cells' click: refusals first, then the selection, its texts and, for a usable skill, the slot.</summary>
    public void OnClickSlot(SlotHeroSkill slot)
    {
        if (slot.skillDB is not { } db)
        {
            return;
        }

        if (pd.heroData.Level < db.unlock_level)
        {
            // Refused, but the side panel still describes the skill tapped and when it opens.
            string opensAt = string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_UNLOCK_SKILL_LEVEL"), db.unlock_level);
            Ticker(opensAt);
            MarkSelected(slot);
            Describe(db);
            obj_openPanel?.SetActive(true);
            // A price in the table opens the skill's own condition now; the level still has to come.
            bool instant = db.instant_cost_type != GameData.TableNone && !pd.IsActivatedSkill(db.skill_id);
            selectedSkillDB = instant ? db : selectedSkillDB;
            ShowInstant(db, instant);
            UIText.Set(lb_condition, opensAt);
            UIText.Set(lb_progress, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pd.heroData.Level, db.unlock_level));
            if (lb_progress is not null)
            {
                lb_progress.Color = ProgressColor(pd.heroData.Level, db.unlock_level);
            }

            return;
        }

        if ((currentSkillType == TypeActive && db.skill_id == Equipped(TypeActive2))
            || (currentSkillType == TypeActive2 && db.skill_id == Equipped(TypeActive)))
        {
            Ticker(UIText.Get("TXT_ALREADY_EQUIPPED_ACTIVE_SKILL"));
            return;
        }

        selectedSkillDB = db;
        MarkSelected(slot);
        Describe(db);

        if (slot.isLocked)
        {
            SetOpenSkill(db);
            return;
        }

        obj_openPanel?.SetActive(false);
        obj_instant?.SetActive(false);
        pd.equippedHeroSkills[currentClass - 1, currentSkillType - 1] = db.skill_id;
        obj_emptyTab[currentSkillType - 1]?.SetActive(false);
        obj_skillTab[currentSkillType - 1]?.SetActive(true);
        UiKit.SetSprite(spr_skillTab[currentSkillType - 1], db.icon_id);
    }

    private void MarkSelected(SlotHeroSkill slot)
    {
        var at = CellPosition(slot);
        if (obj_select is not null)
        {
            obj_select.Transform.LocalPosition = at;
            obj_select.SetActive(true);
        }

        if (obj_effect is not null)
        {
            obj_effect.Transform.LocalPosition = at;
            obj_effect.SetActive(false);
            obj_effect.SetActive(true); // the sparkle plays from its start
        }
    }

    private void Describe(HeroSkillDB db)
    {
        UIText.Set(lb_skillName, UIText.Get(db.skill_name));
        UIText.Set(lb_desc, UIText.Get(db.desc));
        UiKit.SetActive(lb_desc, true);
        UIText.Set(lb_coolTime, CoolTimeText(db, currentSkillType));
    }

    /// <summary>"{0} sec" when the skill's effect template carries a skill pack and it has a cool-down; empty otherwise.</summary>
    public static string CoolTimeText(HeroSkillDB db, int skillType)
    {
        if (GameData.GetHeroSkillPrefab(db.skill_id, db.equip_type, skillType)?.GetComponent<SkillPack>() is null)
        {
            return string.Empty;
        }

        var hero = pd.heroData;
        float value = skillType == TypeNormal
            ? db.cooltime
            : GameData.GetCalcStatOption_SkillCooldown(db.cooltime, hero.SkillCoolDown, gd.Caps.fMaxSkillCoolDown + hero.SkillCooldownAddMax);
        // A skill with no wait (the normal attack) says nothing rather than "0 sec".
        if (value <= 0f)
        {
            return string.Empty;
        }

        // Seven significant digits, so the float's last bit does not show (6.4, not 6.3999996).
        return string.Format(CultureInfo.InvariantCulture, "{0:G7} sec", value);
    }

    /// <summary>The open panel of a locked skill: its condition, the progress toward it and the instant price.</summary>
    public void SetOpenSkill(HeroSkillDB db)
    {
        obj_openPanel?.SetActive(db.open_type != GameData.TableNone);
        switch (db.open_type)
        {
            case "clear_dungeon":
                UIText.Set(lb_condition, string.Empty);
                break;
            case "level":
                UIText.Set(lb_condition, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_OPEN_SKILL_LEVEL"), db.open_value_2));
                break;
            case "clear_stage":
                var zone = gd.GetZoneDB(db.open_value_1);
                UIText.Set(lb_condition, string.Format(
                    CultureInfo.InvariantCulture,
                    UIText.Get("TXT_OPEN_SKILL_CLEAR_ZONE"),
                    zone?.chapter ?? string.Empty,
                    zone is null ? string.Empty : gd.GetUI_ZoneName(db.open_value_1),
                    db.open_value_2));
                break;
            case "equip_gain":
                var equip = gd.GetEquipDB(db.open_value_1);
                UIText.Set(lb_condition, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_OPEN_EQUIP_GAIN"), equip is null ? string.Empty : UIText.Get(equip.data_name), db.open_value_2));
                break;
            case "open":
                break; // the condition line keeps what it showed
            default:
                obj_openPanel?.SetActive(false);
                obj_instant?.SetActive(false);
                return;
        }

        int progress = pd.GetRequireCount(db);
        UIText.Set(lb_progress, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, db.open_value_2));
        if (lb_progress is not null)
        {
            lb_progress.Color = ProgressColor(progress, db.open_value_2);
        }

        ShowInstant(db, db.instant_cost_type != GameData.TableNone);
    }

    private void ShowInstant(HeroSkillDB db, bool shown)
    {
        obj_instant?.SetActive(shown);
        if (shown)
        {
            UiKit.SetSprite(spr_instantCost, gd.GetConvertNameDB_sprite_name(db.instant_cost_type));
            UIText.Set(lb_instantCost, string.Format(CultureInfo.InvariantCulture, "{0:N0}", db.instant_cost_value));
        }
    }

    /// <summary>Red below half of the goal, yellow below the goal, green from it on.</summary>
    public static Color ProgressColor(int progress, int goal)
    {
        float ratio = (float)progress / goal;
        return ratio < 0.5f ? ProgressRed : ratio < 1f ? ProgressYellow : ProgressGreen;
    }

    /// <summary>For each slot type of the class: the skill tab with the equipped skill's icon, or the empty tab.</summary>
    public void RefreshTypeTabs(int heroClass)
    {
        if (heroSkills[0, 0] is null)
        {
            return;
        }

        for (int t = 1; t <= SlotTypes; t++)
        {
            string? id = pd.equippedHeroSkills[heroClass - 1, t - 1];
            bool held = id is not null && heroSkills[heroClass - 1, t - 1].Exists(db => db.skill_id == id);
            obj_skillTab[t - 1]?.SetActive(held);
            obj_emptyTab[t - 1]?.SetActive(!held);
            if (held)
            {
                UiKit.SetSprite(spr_skillTab[t - 1], gd.dicHeroSkillDB[id!].icon_id);
            }
            else if (t != TypeNormal)
            {
                // An empty slot with a skill ready for it shows that skill greyed, not a padlock: the
                // padlock is for a slot nothing can fill yet.
                UiKit.SetSprite(spr_emptyTab[t - 1], FirstUsable(heroClass, t)?.icon_id ?? EmptyTabLock);
            }
        }
    }

    /// <summary>An empty slot's picture while no skill of its list can be used.</summary>
    public const string EmptyTabLock = "icon_lock";

    /// <summary>The first skill of the slot's list the hero can use now, other than the one the other active slot holds.</summary>
    public HeroSkillDB? FirstUsable(int heroClass, int type)
    {
        int other = type == TypeActive ? TypeActive2 : type == TypeActive2 ? TypeActive : 0;
        string? taken = other == 0 ? null : pd.equippedHeroSkills[heroClass - 1, other - 1];
        return heroSkills[heroClass - 1, type - 1].Find(db => db.skill_id != taken && pd.IsActivatedSkill(db.skill_id) && pd.heroData.Level >= db.unlock_level);
    }

    /// <summary>The badge rule: a skill whose level and condition are reached and which is not activated yet.</summary>
    public bool IsConditionNotiHeroSkill(HeroSkillDB? db)
    {
        if (db is null || pd.heroData.Level < db.unlock_level)
        {
            return false;
        }

        bool reached = db.open_value_2 == 0 || (float)pd.GetRequireCount(db) / db.open_value_2 >= 1f;
        return reached && !pd.IsActivatedSkill(db.skill_id);
    }

    /// <summary>The lobby's skill badge: whether any skill meets the badge rule.</summary>
    public bool SetNoti()
    {
        foreach (var db in gd.dicHeroSkillDB.Values)
        {
            if (IsConditionNotiHeroSkill(db))
            {
                return true;
            }
        }

        return false;
    }

    public void RefreshNoti_ClassTab()
    {
        foreach (var noti in obj_classNoti)
        {
            noti?.SetActive(false);
        }

        foreach (var db in gd.dicHeroSkillDB.Values)
        {
            if (!IsConditionNotiHeroSkill(db))
            {
                continue;
            }

            if (db.equip_type == 0)
            {
                foreach (var noti in obj_classNoti)
                {
                    noti?.SetActive(true);
                }

                return;
            }

            if (db.equip_type is >= 1 and <= Classes)
            {
                obj_classNoti[db.equip_type - 1]?.SetActive(true);
            }
        }
    }

    public void RefreshNoti_TypeTab()
    {
        foreach (var noti in obj_typeNoti)
        {
            noti?.SetActive(false);
        }

        foreach (var db in gd.dicHeroSkillDB.Values)
        {
            if ((db.equip_type == 0 || db.equip_type == currentClass) && IsConditionNotiHeroSkill(db))
            {
                int type = db.skill_type switch
                {
                    "active" => TypeActive,
                    "special" => TypeSpecial,
                    "buff" => TypeBuff,
                    _ => TypeNormal,
                };
                obj_typeNoti[type - 1]?.SetActive(true);
            }
        }
    }

    public void OnClickSkillNextPage() => TurnPage(+1);

    public void OnClickSkillPrevPage() => TurnPage(-1);

    // Past either end the page wraps to the other; paging does not select.
    private void TurnPage(int step)
    {
        int size = Math.Max(1, listSlotHeroSkills.Count);
        int last = Math.Max(0, (CurrentList.Count - 1) / size);
        currSkillPageIndex += step;
        if (currSkillPageIndex > last)
        {
            currSkillPageIndex = 0;
        }
        else if (currSkillPageIndex < 0)
        {
            currSkillPageIndex = last;
        }

        MakeSlots();
        MarkOtherActive();
    }

    public void OnClickWarriorTab() => ClassTab(1);

    public void OnClickRangerTab() => ClassTab(2);

    public void OnClickMagicianTab() => ClassTab(3);

    private void ClassTab(int heroClass)
    {
        currentClass = heroClass;
        currSkillPageIndex = 0;
        SelectClassTab(heroClass);
        Make();
        SlideIn();
    }

    private void SelectClassTab(int heroClass)
    {
        for (int c = 0; c < Classes; c++)
        {
            obj_classTab[c]?.SetActive(c == heroClass - 1);
            if (spr_classIcon[c] is { } icon)
            {
                icon.Alpha = c == heroClass - 1 ? 1f : DimTabAlpha;
            }
        }

        if (currentSkillType == TypeNormal)
        {
            UiKit.SetSprite(spr_emptyTab[0], weaponSpriteName[heroClass - 1]);
            UiKit.SetSprite(spr_selectedType, weaponSpriteName[heroClass - 1]);
        }
    }

    // Each type list comes up from below, one after the other.
    private void SlideIn()
    {
        seq?.Kill();
        seq = Tweening.Sequence(Transform);
        for (int i = 0; i < trf_typeLists.Count; i++)
        {
            var list = trf_typeLists[i];
            var at = list.LocalPosition;
            list.LocalPosition = at with { Y = -300f };
            seq.Join(list.LocalMoveYTo(0f, 0.25f).SetDelay(i * 0.06f).SetEase(Ease.OutBack));
        }
    }

    public void OnClickNormalAttackTab() => TypeTab(TypeNormal);

    public void OnClickActiveSkillTab() => TypeTab(TypeActive);

    public void OnClickActive2SkillTab() => TypeTab(TypeActive2);

    public void OnClickSpecialSkillTab() => TypeTab(TypeSpecial);

    public void OnClickBuffSkillTab() => TypeTab(TypeBuff);

    public void OnClickPassiveSkillTab() => Ticker(UIText.Get("TXT_UPDATING"));

    private void TypeTab(int type)
    {
        SelectTypeTab(type);
        UIText.SetKey(lb_selectedType, TypeCaptions[type - 1]);
        currentSkillType = type;
        currSkillPageIndex = 0;
        Make();
    }

    private void SelectTypeTab(int type)
    {
        for (int t = 0; t < SlotTypes; t++)
        {
            obj_typeSelect[t]?.SetActive(t == type - 1);
        }

        if (type == TypeNormal)
        {
            UiKit.SetSprite(spr_emptyTab[0], weaponSpriteName[currentClass - 1]);
        }

        if (spr_selectedType is not null && spr_emptyTab[type - 1] is { } chosen)
        {
            spr_selectedType.SpriteName = chosen.SpriteName;
            spr_selectedType.Gradient = chosen.Gradient;
            spr_selectedType.GradientTop = chosen.GradientTop;
            spr_selectedType.GradientBottom = chosen.GradientBottom;
        }
    }

    /// <summary>The instant-open button: the confirm popup when the account can pay, else the not-enough ticker.</summary>
    public void OnClickOpenSkill_Instant()
    {
        if (gd.IsConnecting() || selectedSkillDB is not { } db)
        {
            return;
        }

        if (pd.IsEnoughMoney(db.instant_cost_type, db.instant_cost_value))
        {
            popOpenSkill?.OpenInstant(db, OnClickSubmitOpenSkill_Instant);
        }
        else
        {
            Ticker(UIText.Get("TXT_LACK_MONEY"));
        }
    }

    /// <summary>The plain open; nothing on this screen reaches it.</summary>
    public void OnClickSubmitOpenSkill(HeroSkillDB db) => SendOpen(db, 0);

    public void OnClickSubmitOpenSkill_Instant(HeroSkillDB db) => SendOpen(db, 1);

    private void SendOpen(HeroSkillDB db, int instantFlag)
    {
        BHRecvManager.Instance.callback_hero_skill_buy_hero_skill = CallbackBuyHeroSkill;
        ZIRizoVozoror.Instance.BHHeroSkillBuyHeroSkill(db.skill_id, instantFlag);
    }

    public void CallbackBuyHeroSkill(T_WEB_HERO_SKILL_BUY_HERO_SKILL r)
    {
        if (popOpenSkill is not null)
        {
            PopStack.Remove(popOpenSkill);
            popOpenSkill.closeCallBack = null;
            popOpenSkill.SceneObject.SetActive(false);
        }

        pd.SetUserGoodsData(r.goods_data);
        pd.RefreshHeroSkill(r.tbl_user_hero_skill_list, true);
        MainScene.RefreshTopData(lobby);
        if (selectedSkillDB is { } db && pd.IsActivatedSkill(db.skill_id))
        {
            // Opened ahead of its level, it waits for the level before it takes the slot.
            if (pd.heroData.Level >= db.unlock_level)
            {
                pd.equippedHeroSkills[currentClass - 1, currentSkillType - 1] = db.skill_id;
            }

            Make();
        }
        else
        {
            Log.Error("유효하지 않은 스킬 획득 " + selectedSkillDB?.skill_id);
        }
    }

    /// <summary>Clears the skill's texts and panels and recomputes the lobby's badges.</summary>
    public void DisableDesc()
    {
        UIText.Set(lb_skillName, string.Empty);
        UIText.Set(lb_coolTime, string.Empty);
        obj_openPanel?.SetActive(false);
        obj_instant?.SetActive(false);
        UiKit.SetActive(lb_desc, false);
        NoticeManager.Instance.RefreshNoti();
    }

    /// <summary>The close button and the back key: the grid goes to the server; the reply closes the screen.</summary>
    public override void OnClickClose()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        lobby?.interfaceAnim?.OpenWithoutTop();
        BHRecvManager.Instance.callback_user_option_set_user_skill = CallbackSetUserSkill;
        ZIRizoVozoror.Instance.BHUserOptionSetUserSkill(pd.GetHeroSkillList(), string.Empty);
    }

    public void CallbackSetUserSkill(T_WEB_USER_OPTION_SET_USER_SKILL r)
    {
        closeCallBack = null;
        pd.SetUserOptionSetUserSkill(r.tbl_user_option_skill);
        pd.CheckAllIsActivatedSkill();
        PopStack.CloseAnimated(this, anim);

        RefreshLobby();
        NoticeManager.Instance.RefreshNoti();
    }

    private static void Ticker(string text) => gd.GetLineMsg()?.SetMsg(text, 1f, 0f);

    private string? Equipped(int type) => pd.equippedHeroSkills[currentClass - 1, type - 1];

    private System.Numerics.Vector3 CellPosition(SlotHeroSkill slot) => (trf_slots?.LocalPosition ?? default) + slot.Transform.LocalPosition;
}
