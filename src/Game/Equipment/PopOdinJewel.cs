using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Equipment;

/// <summary>
/// The jewel merge panel of the JEWEL tab: the jewel chosen in the hub's cells is the source, the
/// panel shows the jewel its recipe makes, the materials (grey where they run short), the number of
/// merges and their price, adds merges by press or by holding, and sends one merge after the
/// warning's Yes. While it shows the hub's stat, PVP and page controls are hidden.
/// </summary>
public sealed partial class PopOdinJewel : PopSubBase
{
    /// <summary>The last inventory position a merge may start from (level 9); level 10 is the top.</summary>
    public const int LastSourceIndex = 8;

    /// <summary>Frames between two merges added while the plus button is held.</summary>
    public const int RepeatFrames = 10;

    public static readonly Color Lacking = GameData.ToColor(0xFF0000FF), GreyMaterial = GameData.ToColor(0x7F7F7FFF);

    public PopEquip? cParent;
    public int countTarget;
    public bool isPressedPlusBtn;
    public float currPressedTime;
    public float autoPlusTime = 0.5f;
    public int index_plus_btn;

    public SpriteWidget? spr_iconSelected, spr_iconTarget, spr_cost, tw_plusEffect;
    public Label? lb_title, lb_btn_ok, lb_mat, lb_desc, lb_selectedLv, lb_selectedCount, lb_nameTarget, lb_countTarget, lb_cost;
    public Grid? grid_options, grid_mat;
    public ButtonPress? btnPressPlus;
    public readonly SpriteWidget?[] spr_options = new SpriteWidget?[4];
    public readonly Label?[] lb_options = new Label?[4];
    public readonly List<SpriteWidget> sprite_iconMat = new();

    private static GameData gd => GX.gd;

    public void OpenUI()
    {
        countTarget = 0;
        RefreshUI();
        UIText.SetKey(lb_title, "#ui_equip_077");
        UIText.Set(lb_btn_ok, gd.GetTxt("#convert_name_85") + " " + gd.GetTxt("#ui_equip_079"));
        UIText.SetKey(lb_mat, "#ui_equip_078");
        UIText.SetKey(lb_desc, "#ui_equip_080");
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        closeCallBack = OnClickClose; // the back key leaves the tab as the close button does
        if (cParent is { } hub)
        {
            hub.obj_btn_stat_on?.Transform.Parent?.SceneObject.SetActive(false);
            hub.obj_btn_pvp_on?.Transform.Parent?.SceneObject.SetActive(false);
            hub.obj_equip_slot_page?.SetActive(false);
        }

        btnPressPlus?.SetAction_Press(OnPressPlus);
        isPressedPlusBtn = false;
    }

    /// <summary>The source jewel: the hub's chosen tab and level.</summary>
    public string? GetJewelKeyFromJewelInvenSeleted() => cParent?.GetJewelKeySelected();

    private JewelMakeRecipe? Recipe()
    {
        string? source = GetJewelKeyFromJewelInvenSeleted();
        return source is not null && gd.jewelMakeDBDic.TryGetValue(source, out var r) ? new JewelMakeRecipe(source, r) : null;
    }

    private readonly record struct JewelMakeRecipe(string Source, Data.Tables.JewelMakeDB Row);

    private static int Owned(string? key) => key is null ? 0 : GX.pd.jewelDic.GetValueOrDefault(key);

    public void RefreshUI()
    {
        string? source = GetJewelKeyFromJewelInvenSeleted();
        var sourceRow = gd.GetJewelDB(source);
        UiKit.SetSprite(spr_iconSelected, source);
        UIText.Set(lb_selectedLv, string.Format(CultureInfo.InvariantCulture, "LV{0}", sourceRow?.Level ?? 0));
        UIText.Set(lb_selectedCount, Owned(source).ToString(CultureInfo.InvariantCulture));
        var recipe = Recipe();
        var target = gd.GetJewelDB(recipe?.Row.MakeID);
        UIText.Set(lb_nameTarget, target is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "[FFC000FF]LV{0}[-] {1}", target.Level, TargetName(gd.GetTxt(target.Name))));
        UIText.Set(lb_countTarget, countTarget.ToString(CultureInfo.InvariantCulture));
        UiKit.SetSprite(spr_iconTarget, recipe?.Row.MakeID);
        PopJewelInfo.SetPartRows(target, spr_options, lb_options, null);
        grid_options?.Reposition();
        int need = recipe?.Row.RecipeNum ?? 0;
        for (int i = 0; i < sprite_iconMat.Count; i++)
        {
            sprite_iconMat[i].Color = Color.White;
            sprite_iconMat[i].Transform.Parent?.SceneObject.SetActive(i < need);
            UiKit.SetSprite(sprite_iconMat[i], source);
        }

        grid_mat?.Reposition();
        UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(recipe?.Row.CostType ?? "gold"));
        long price = (recipe?.Row.Cost ?? 0) * (long)countTarget;
        if (lb_cost is not null)
        {
            lb_cost.Text = price.ToString("n0", CultureInfo.InvariantCulture);
            lb_cost.Color = IsEnoughCost() ? Color.White : Lacking;
        }

        DisableIconMaterials(countTarget == 0 ? Math.Max(0, need - Owned(source)) : 0);
        // Grey until +1 has chosen a merge, so the button does not look ready when it has nothing to do.
        UiKit.SetSprite(lb_btn_ok?.Transform.Parent?.SceneObject.GetComponent<SpriteWidget>(), countTarget == 0 ? "btn_grey" : "btn_yellow");
    }

    /// <summary>
    /// A jewel name without its four-character level prefix and one leading zero after it; a name no
    /// longer than the prefix is shown whole.
    /// </summary>
    public static string TargetName(string text)
    {
        if (text.Length <= 4)
        {
            return text;
        }

        string rest = text[4..];
        return rest.StartsWith('0') ? rest[1..] : rest;
    }

    public bool IsEnoughCost()
    {
        var recipe = Recipe();
        return recipe is null || GX.pd.IsEnoughMoney(recipe.Value.Row.CostType, recipe.Value.Row.Cost * (long)countTarget);
    }

    /// <summary>The last <paramref name="lackCount"/> material icons grey, the others white.</summary>
    public void DisableIconMaterials(int lackCount)
    {
        int shown = sprite_iconMat.Count(s => s.Transform.Parent?.SceneObject.ActiveSelf ?? false);
        int lack = Math.Min(lackCount, sprite_iconMat.Count);
        for (int i = 0; i < sprite_iconMat.Count; i++)
        {
            sprite_iconMat[i].Color = i >= shown - lack && i < shown ? GreyMaterial : Color.White;
        }
    }

    /// <summary>The current tab's colour: ruby, emerald, sapphire, topaz tints; none past them.</summary>
    public Color GetColor() => (cParent?.jewelTapIndex ?? -1) switch
    {
        0 => GameData.ToColor(0xFF0000FF),
        1 => GameData.ToColor(0x00FF2BFF),
        2 => GameData.ToColor(0x0036FFFF),
        3 => GameData.ToColor(0xFFA300FF),
        _ => new Color(0f, 0f, 0f, 0f),
    };

    /// <summary>One more merge when the jewels held cover it.</summary>
    public void OnClickPlus()
    {
        var recipe = Recipe();
        if (recipe is null || Owned(recipe.Value.Source) < recipe.Value.Row.RecipeNum * (countTarget + 1))
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        if (tw_plusEffect is not null)
        {
            tw_plusEffect.SceneObject.SetActive(true);
            tw_plusEffect.Color = GetColor();
            tw_plusEffect.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
            tw_plusEffect.Transform.KillTweens();
            tw_plusEffect.Transform.ScaleTo(1f, 0.2f);
        }

        countTarget++;
        RefreshUI();
    }

    public void OnPressPlus(bool pressed)
    {
        isPressedPlusBtn = pressed;
        currPressedTime = 0f;
    }

    // Held past half a second, the plus button adds a merge every tenth frame; the frame count runs on across presses.
    protected override void Update()
    {
        if (!isPressedPlusBtn)
        {
            return;
        }

        currPressedTime += Time.DeltaTime;
        if (currPressedTime > autoPlusTime && ++index_plus_btn % RepeatFrames == 0)
        {
            OnClickPlus();
        }
    }

    public void OnClickNextLevel() => MoveLevel(+1);

    public void OnClickPreviousLevel() => MoveLevel(-1);

    private void MoveLevel(int step)
    {
        if (cParent is not { } hub)
        {
            return;
        }

        int next = hub.selectedJewelInvenIndex + step;
        if (next is < 0 or > LastSourceIndex)
        {
            return;
        }

        hub.SelectJewelLevel(next);
        countTarget = 0;
        hub.RefreshUI_ByTypeTab();
    }

    public void OnClickMerge()
    {
        if (countTarget == 0)
        {
            Ticker("TXT_JEWEL_MERGE_COUNT");
            return;
        }

        if (!IsEnoughCost())
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        cParent?.lobby?.pop?.cPopOdinWarning?.OpenUI(PopOdinWarning.E_Type.JEWEL, ExcuteMerge);
    }

    public void ExcuteMerge()
    {
        if (Recipe() is not { } recipe)
        {
            return;
        }

        BHRecvManager.Instance.callback_odin_jewel_make = CallbackExcuteMerge;
        ZIRizoVozoror.Instance.BHOdinJewelMake(recipe.Source, recipe.Row.RecipeNum * countTarget);
    }

    public void CallbackExcuteMerge(T_WEB_ODIN_JEWEL_MAKE reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        countTarget = 0;
        RefreshUI();
        cParent?.CalcStatOption();
        cParent?.SetUIJewelTap();
        cParent?.SetUIJewelInven();
        cParent?.JewelInfo?.RefreshUI();
        Lobby.MainScene.RefreshTopData(cParent?.lobby);
        Ticker("TXT_JEWEL_MAKE");
    }

    public void OnClickClose() => cParent?.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);

    public void OffEffect()
    {
        if (tw_plusEffect is not null)
        {
            tw_plusEffect.Transform.KillTweens();
            tw_plusEffect.Transform.LocalScale = System.Numerics.Vector3.One;
            tw_plusEffect.SceneObject.SetActive(false);
        }
    }

    /// <summary>Does nothing: nothing in the panel makes jewels but the merge.</summary>
    public void Make()
    {
    }

    protected override void OnDisable()
    {
        PopStack.Remove(this);
        isPressedPlusBtn = false;
        OffEffect();
    }

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(gd.GetTxt(key), 1f, 0f);
}
