/*
 * Takes a piece through a grade evolution, from the conditions to the result. SetData stores and
 * draws the piece, OnClickEvolution checks level and price and sends the request, and
 * CallbackGradeEvolution applies the reply and starts the Evolve routine. After a wait, Evolve
 * opens PopEvolutionResult, whose Close shuts both popups. The shared animation lock is taken when
 * the reply arrives and released at the end of that Close. While the popup is enabled the
 * equipment screen is in its EVOLUTION state, and disabling it puts the screen back to MAIN.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;

namespace Game.Equipment;

/// <summary>
/// Raises a piece to the next grade: the piece now and as it will be, the conditions and the
/// cost; one button pays and sends, and after a short effect the result shows the new piece.
/// </summary>
public sealed partial class PopEvolution : PopSubBase
{
    public PopEquip? cParent;
    /// <summary>
    /// The piece being evolved; while null, the button does nothing. The result is drawn from this
    /// same reference after the reply has been applied.
    /// </summary>
    public EquipData? eData;
    public EquipIcon beforeIcon = new(), afterIcon = new();
    public Label? lb_Condition_Level, lb_title, lb_Desc, lb_btn_name, lb_after_name;
    public SpriteWidget? spr_Condition_Icon;
    public Label? spr_Codition_Grade;
    public SpriteWidget? Condition_item_icon;
    public Label? Condition_item_value;
    public Transform? tr_Condition_Star;
    public SceneObject? obj_arrow;
    public PopEvolutionResult? cPopResult;
    public ParticleEmitter? ps_Effect;
    /// <summary>
    /// Seconds Evolve waits between starting the burst and opening the result.
    /// </summary>
    public float fAfterActiveTime = 2.3f;
    public AudioClip? snd_evolve;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// The cast belongs to the fallback alone: the hub's lobby is used when there is one, otherwise
    /// the main scene component, or null if that is not a MainScene.
    /// </summary>
    private MainScene? Lobby => cParent?.lobby ?? gd.GetMainSceneComponent() as MainScene;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (cParent is { } hub)
        {
            // The state is set before Make so that the screen is rebuilt with EVOLUTION already in
            // force.
            hub.eEquipState = E_EquipState.EVOLUTION;
            hub.Make();
        }

        // Undoes what the last evolution left behind: leftover particles and the hidden arrow.
        ps_Effect?.Stop(clear: true);
        obj_arrow?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.MAIN;
            hub.Make();
        }
    }

    /// <summary>Opens on a piece, or switches to another while open.</summary>
    public void SetData(EquipData item)
    {
        SceneObject.SetActive(true);
        eData = item;
        beforeIcon.SetData(item);
        // The current piece is drawn first and the grade, stars and grade name are then replaced
        // by those of the next grade: a grade 3 piece shows 4. Drawing the piece last could put
        // the current grade back.
        afterIcon.SetData(item);
        int next = item.Grade + 1;
        GameData.SetUIIconGrade(afterIcon.spr_icon_grade, next, 0);
        GameData.SetUIIconRarity_Equip(afterIcon.spr_rarity, next, 0);
        UIText.Set(lb_after_name, gd.GetTxt(gd.GetEquipDB(item.EquipId)?.data_name ?? string.Empty));
        GameData.SetNameColorGrade(lb_after_name, next, 0);
        UIText.Set(afterIcon.lb_grade, GameData.GetUIGradeName(next));
        // The conditions come from the row of the current grade, the one being left, and not from
        // that of the next.
        if (gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity) is { } row)
        {
            UiKit.SetSprite(Condition_item_icon, gd.GetConvertNameDB_sprite_name(row.evo_cost_type));
            Condition_item_icon?.SceneObject.SetActive(row.evo_cost_type != GameData.TableNone);
            PopEnhance.SetCost(Condition_item_value, row.evo_cost_type, row.evo_cost_value);
            // A max_enhence of 10 reads "+10", the level OnClickEvolution demands.
            UIText.Set(lb_Condition_Level, "+" + row.max_enhence.ToString(CultureInfo.InvariantCulture));
        }

        UiKit.SetSprite(spr_Condition_Icon, GameData.GetEquipTypeMark_SpriteName((int)item.Type));
        UIText.Set(spr_Codition_Grade, GameData.GetUIGradeName(item.Grade));
        GameData.SetUIIconRarity_Equip(tr_Condition_Star, item.Grade, 5);
        UIText.SetKey(lb_title, "TXT_EVOLUTION_EQUIP");
        UIText.SetKey(lb_Desc, "TXT_EVOLUTION_DESC");
        UIText.SetKey(lb_btn_name, "TXT_EVOLUTION");
    }

    public void OnClickClose()
    {
        // Ignored while a request is running, so the popup is still open when the reply comes.
        if (!gd.IsConnecting())
        {
            Close();
        }
    }

    public void OnClickEvolution()
    {
        if (gd.IsConnecting() || eData is not { } item)
        {
            return;
        }

        // Below the grade's top enhance level the server refuses; say why here instead of showing its code.
        if (gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity) is { } row && item.Level < row.max_enhence)
        {
            gd.GetLineMsg()?.SetMsg(string.Format(CultureInfo.InvariantCulture, gd.GetTxt("TXT_EVOLUTION_NEED_ENHANCE"), row.max_enhence), 1f, 0f);
            return;
        }

        // No message is needed here, as a lack of money has already been reported by the check
        // itself.
        if (!IsEnoughEvolution(item.Grade, item.item_rarity))
        {
            return;
        }

        // Registered before sending, so the handler is in place whenever the reply arrives.
        BHRecvManager.Instance.callback_item_grade_evolution_item = CallbackGradeEvolution;
        ZIRizoVozoror.Instance.BHItemGradeEvolutionUserItem(item.equip_uid);
    }

    /// <summary>Whether the row of the grade and rarity has an evolution price the account holds; short, the ticker says so.</summary>
    public bool IsEnoughEvolution(int grade, int rarity)
    {
        // A price of zero or less counts as no evolution at all, not as a free one; these cases
        // return false without a message.
        if (gd.GetEquipGradeInfoDB(grade, rarity) is not { } row || row.evo_cost_type == GameData.TableNone || row.evo_cost_value <= 0)
        {
            return false;
        }

        if (pd.IsEnoughMoney(row.evo_cost_type, row.evo_cost_value))
        {
            return true;
        }

        GameData.ShowMessage_not_enough_money(row.evo_cost_type, gd.GetLineMsg());
        return false;
    }

    public void CallbackGradeEvolution(T_WEB_ITEM_GRADE_EVOLUTION_USER_ITEM reply)
    {
        // Items and goods are stored before the top bar and the stats are refreshed, since both
        // should show the state after payment.
        pd.SetUserItemList(reply.tbl_user_item_list);
        pd.SetUserGoodsData(reply.goods_data);
        Lobby?.SetTopData();
        // The piece is listed as new once, even if it evolves repeatedly.
        if (eData is { } item && !gd.newEquipItemList.Contains(item))
        {
            gd.newEquipItemList.Add(item);
        }

        cParent?.CalcStatOption();
        // Held through the effect and the result, until PopEvolutionResult.Close lets go of it.
        PopAnimCtrl.isAnimLock = true;
        obj_arrow?.SetActive(false);
        StartRoutine(Evolve());
    }

    private IEnumerator Evolve()
    {
        pd.PlaySound(snd_evolve);
        ps_Effect?.Play();
        yield return new WaitForSeconds(fAfterActiveTime);
        if (eData is { } item)
        {
            cPopResult?.SetData(item, this);
        }

        ps_Effect?.Stop();
    }
}

/// <summary>The evolved piece, with the grade-6 look for a mythic one; OK closes the evolution too.</summary>
public sealed partial class PopEvolutionResult : PopSubBase
{
    public EquipIcon ItemSlot = new();
    public PopEvolution? cParent;
    public ParticleEmitter? Effect, Effect_Immortal;
    public SceneObject? obj_bg, obj_bg_Immortal;
    public Label? lb_title, lb_ok;
    public AudioClip? snd_result, snd_result_Immortal, snd_result_end;
    /// <summary>
    /// Seconds from showing the result to its closing sound.
    /// </summary>
    public float delayTime = 1.5f;

    public void SetData(EquipData item, PopEvolution evolution)
    {
        SceneObject.SetActive(true);
        PopAnimCtrl.isAnimLock = true; // standing on the stack freed it; it holds until OK
        // Closing through the stack thus runs the same clean-up as the OK button.
        closeCallBack = Close;
        cParent = evolution;
        evolution.cParent?.obj_hide_when_trans?.SetActive(false);
        // The popup is reused, so both looks are cleared before one is chosen; otherwise a mythic
        // background could stay behind a lower piece.
        Effect?.Stop(clear: true);
        Effect_Immortal?.Stop(clear: true);
        obj_bg?.SetActive(false);
        obj_bg_Immortal?.SetActive(false);
        // The grade is read after the evolution: a piece raised from 5 to 6 gets the mythic look,
        // one raised from 4 to 5 the plain one.
        if (item.Grade < 6)
        {
            Effect?.Play();
            obj_bg?.SetActive(true);
        }
        else
        {
            Effect_Immortal?.Play();
            obj_bg_Immortal?.SetActive(true);
            GX.pd.PlaySound(snd_result_Immortal);
        }

        GX.pd.PlaySound(snd_result);
        UIText.SetKey(lb_title, "TXT_EVOLUTION_COMPLETE");
        UIText.SetKey(lb_ok, "#ui_guild_026");
        ItemSlot.SetData(item);
        // Scheduled by method name; Close cancels it by the same name.
        Invoke(nameof(PlayResultEndSound), delayTime);
    }

    public void PlayResultEndSound()
    {
        // The popup may have been hidden during the delay, and then the sound is left out.
        if (SceneObject.ActiveInHierarchy)
        {
            GX.pd.PlaySound(snd_result_end);
        }
    }

    public override void Close()
    {
        // The pending sound is cancelled and the callback cleared before the stack is touched,
        // because the callback is Close itself. The result goes first, then the evolution popup
        // under it, and the lock is released last, when the screen is restored.
        CancelInvoke(nameof(PlayResultEndSound));
        closeCallBack = null;
        PopStack.CloseAt(this);
        if (cParent is { } evolution)
        {
            PopStack.CloseAt(evolution);
            evolution.cParent?.obj_hide_when_trans?.SetActive(true);
        }

        PopAnimCtrl.isAnimLock = false;
    }
}
