using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Events;

/// <summary>
/// The obtained-goods popup: up to eight goods cells, a line and OK. Screens reach it through the
/// lobby's reward opener, which merges the grant and picks this popup or the multi-result one. The
/// OK action runs once, when the popup closes; the unlock notices wait until it is hidden.
/// </summary>
public sealed partial class PopGetReward : PopSubBase, IRewardPopup
{
    public const int SlotCount = 8;

    public IMainScene? main;
    public PopAnimCtrl? anim;
    public SceneObject? particleEff;
    public Grid? itemGrid;
    public GenericItemSlot[] slots = [];
    public AudioClip? snd_get;
    public Label? lb_language_desc;
    public Label? lb_language_ok;
    public Action? action_ok;
    public bool bShowUnlock;

    /// <summary>Shows the first <paramref name="len"/> goods strings ("type:middle:value"); reopening refills and drops the earlier action.</summary>
    public PopGetReward Open(IReadOnlyList<string> goods, int len, bool bShowUnlock)
    {
        this.bShowUnlock = bShowUnlock;
        action_ok = null;
        if (snd_get is not null)
        {
            GX.pd.PlaySound(snd_get);
        }

        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        FillSlots(slots, itemGrid, goods, len);
        UIText.SetKey(lb_language_desc, "#ui_get_reward_001");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        return this;
    }

    public void SetAction_Ok(Action? action) => action_ok = action;

    void IRewardPopup.Open(IReadOnlyList<string> goods, int len, bool bShowUnlock, Action? action_ok) =>
        Open(goods, len, bShowUnlock).SetAction_Ok(action_ok);

    public bool IsOpen => SceneObject.ActiveSelf;

    protected override void OnEnable()
    {
        base.OnEnable();
        particleEff?.SetActive(false);
        if (anim is not null)
        {
            anim.callBackOpeningDone ??= () => particleEff?.SetActive(true);
            anim.Open();
        }

        closeCallBack = CloseCallBack;
    }

    /// <summary>The OK button and the back key, through the popup stack.</summary>
    public void OnClickOk() => PopStack.Close();

    public void CloseCallBack()
    {
        var action = action_ok;
        action_ok = null;
        Confirm(this, anim, action);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AfterHidden(bShowUnlock, main);
    }

    /// <summary>The close of both reward popups: the action once, then the closing animation, which takes the popup off the stack.</summary>
    internal static void Confirm(PopStackBase pop, PopAnimCtrl? anim, Action? action)
    {
        action?.Invoke();
        pop.closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(pop);
        }
    }

    /// <summary>Once hidden, the unlock notices that waited behind the popup, when the grant asked for them.</summary>
    internal static void AfterHidden(bool showUnlock, IMainScene? main)
    {
        if (showUnlock)
        {
            GX.gd.ShowPopUnLock(main);
        }
    }

    /// <summary>Hides and resets every cell, then fills one per entry; a cell that cannot show its entry stays hidden. The row is centred.</summary>
    internal static void FillSlots(IReadOnlyList<GenericItemSlot> slots, Grid? grid, IReadOnlyList<string> goods, int len)
    {
        foreach (var slot in slots)
        {
            slot.SceneObject.SetActive(false);
            slot.ResetSlot();
        }

        int shown = 0;
        for (int i = 0; i < len && i < goods.Count && i < slots.Count; i++)
        {
            var slot = slots[i];
            slot.SceneObject.SetActive(true);
            if (slot.SetSlotByAddGoods(goods[i]))
            {
                shown++;
            }
            else
            {
                slot.SceneObject.SetActive(false);
            }
        }

        if (grid is null)
        {
            return;
        }

        int perLine = grid.MaxPerLine <= 0 ? shown : Math.Min(shown, grid.MaxPerLine);
        var at = grid.Transform.LocalPosition;
        grid.Transform.LocalPosition = new System.Numerics.Vector3(-(Math.Max(perLine, 1) - 1) * grid.CellWidth / 2f, at.Y, at.Z);
        grid.Reposition();
    }
}
