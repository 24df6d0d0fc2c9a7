using Engine.Resources;
using Engine.Scene;
using Game.UI;
using Game.Account;

namespace Game.Equipment;

// The hub's side of the growth popups (enhance, reforge, promotion, evolution): building them,
// handing them the inventory's picks in their states and closing them with the hub.
public sealed partial class PopEquip
{
    /// <summary>What the hub hides while a result plays over it.</summary>
    public SceneObject? obj_hide_when_trans;

    public PopEnhance? Enhance => cPopEnhance as PopEnhance;

    public PopPromotion? Promotion => cPopPromotion as PopPromotion;

    public PopEvolution? Evolution => cPopEvolution as PopEvolution;

    public PopReforge? Reforge => cPopEquipInfo?.PopReforge;

    /// <summary>While an enhance request and its replay run, the hub refuses what would change under it.</summary>
    public bool IsEnhanceProcessing => Enhance is { bTargetProcessing: true };

    internal static void BuildGrowth(PopEquip pop, Transform top)
    {
        // One question dialog serves the reforge (through the info popup) and the promotion.
        var question = ResourceStore.Of(top.SceneObject.World).Instantiate(PopConfirmFunc.TemplatePath, top)?.GetComponent<PopConfirmFunc>();
        pop.cPopEnhance = PopEnhance.Build(top, pop, Depth + 20);
        pop.cPopEnhanceMoveResult = PopEnhanceMoveResult.Build(top, Depth + 40);
        var promotion = PopPromotion.Build(top, pop, Depth + 20);
        promotion.SetFunc_GetInventoryView_GeadeList(pop.GetInventoryView_GradeList);
        promotion.cPopConfirm = question;
        pop.cPopPromotion = promotion;
        pop.cPopEvolution = PopEvolution.Build(top, pop, Depth + 20);
        if (pop.cPopEquipInfo is { } info)
        {
            info.PopReforge = PopReforge.Build(top, Depth + 20);
            info.PopCheck_ = question;
        }
    }

    /// <summary>An inventory pick while a growth popup is open: it becomes that popup's piece or material.</summary>
    private void OnGrowthPick(EquipData item)
    {
        switch (_state)
        {
            case E_EquipState.ENHANCE:
                if (Enhance is { bTargetProcessing: false } enhance)
                {
                    enhance.OpenUI(item);
                }

                break;
            case E_EquipState.REFORGE:
                if (Reforge is { } reforge && cPopEquipInfo is { } info)
                {
                    reforge.OpenUI(item, info);
                    SelectEquipItem(item);
                }

                break;
            case E_EquipState.PROMOTION:
                AddPromotionEquipData(item.equip_uid);
                break;
            case E_EquipState.EVOLUTION:
                Evolution?.SetData(item);
                break;
        }
    }

    public void AddPromotionEquipData(long uid)
    {
        Promotion?.SetPromotionEquipDataUid(uid);
        DeSelectEquipItem();
    }

    public void OpenPromotion(EquipData item)
    {
        if (Promotion is { } promotion && !promotion.SceneObject.ActiveSelf && promotion.SetData(item))
        {
            promotion.SceneObject.SetActive(true);
        }
    }

    public void OpencPopEvolution(EquipData item)
    {
        if (Evolution is { } evolution)
        {
            if (!evolution.SceneObject.ActiveSelf)
            {
                evolution.SetData(item);
            }

            DeSelectEquipItem();
        }
    }

    public bool IsPromotionListItem_EquipItem(EquipData? item) =>
        item is not null && _state == E_EquipState.PROMOTION && Promotion is { } p && p.IsPromotionListItem(item.equip_uid);

    private void CloseGrowthPops()
    {
        if (Enhance is { } enhance && enhance.SceneObject.ActiveSelf)
        {
            enhance.OnClickClose();
        }

        if (Evolution is { } evolution && evolution.SceneObject.ActiveSelf)
        {
            evolution.OnClickClose();
        }

        if (Reforge is { } reforge && reforge.SceneObject.ActiveSelf)
        {
            reforge.Close();
        }

        if (Promotion is { } promotion && promotion.SceneObject.ActiveSelf)
        {
            promotion.OnClickClose();
        }
    }

    private void HideGrowthPops() => cPopEnhance?.SceneObject.SetActive(false);
}
