using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Pvp.Scene;

/// <summary>
/// How many fights to run in a row, up to the tickets held: it opens at 1, plus and minus step within
/// 0..tickets, and dragging picks the nearest whole count (halves to the even one). The fight button
/// does nothing at 0; otherwise the popup closes and the series starts.
/// </summary>
public sealed partial class PVPPopContinueBattle : PVPPopupBase, IPvpOpenable
{
    public const uint OffTop = 0x9E9E9EFF, OffBottom = 0x818181FF, OnTop = 0x7FBECEFF, OnBottom = 0x3FB0E8FF;

    /// <summary>The fight button's caption when it cannot fight: dark enough to read on its grey.</summary>
    public static readonly Color OffCaption = GameData.ToColor(0x3A3A3AFF);

    public Panel? panel_this;
    public Label? lb_name;
    public ProgressBar? slider_continue;
    public Label? lb_sliderValue;
    public SpriteWidget? spr_btn_battleBg;
    public Label? lb_btn_BattleName;
    public Slider? slider_empty;
    public int continue_count;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        panel_this = GetComponent<Panel>();
        gd.Set_Link(t, "Title/lb_title", out lb_name);
        gd.Set_Link(t, "Slider", out slider_continue);
        gd.Set_Link(t, "Slider/lb_count", out lb_sliderValue);
        gd.Set_Link(t, "BtnYes/spr_icon", out spr_btn_battleBg);
        gd.Set_Link(t, "BtnYes/lb_name", out lb_btn_BattleName);
        gd.Set_Link(t, "EmptySlider", out slider_empty);
        gd.Set_Link(t, "EmptySlider/Icon", out ButtonPress? handle);
        handle?.SetAction_Press(OnPressSliderIcon);
        slider_empty?.ValueChanged.Set(this, nameof(OnSliderValueChange));
        SceneObject.SetActive(false);
    }

    public void OpenUI()
    {
        Open(null);
        FadeIn(panel_this);
        continue_count = 1;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        UIText.Set(lb_name, string.Format(CultureInfo.InvariantCulture, "{0} x {1}", UIText.Get("#convert_name_171"), continue_count));
        UIText.SetKey(lb_btn_BattleName, "#convert_name_170");
        RefreshUI_Slider();
        RefreshUI_BtnBattle();
    }

    public void RefreshUI_Slider()
    {
        long tickets = GX.pd.GetPvpTicket();
        float value = tickets > 0 ? (float)continue_count / tickets : 0f;
        slider_continue?.SetValue(value, notify: false);
        UIText.Set(lb_sliderValue, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", continue_count, tickets));
        // Snapped with its handlers: the count it gives back is the one shown, so nothing refreshes twice.
        slider_empty?.SetValue(value, notify: true);
    }

    public void RefreshUI_BtnBattle()
    {
        bool on = continue_count >= 1;
        GameData.SetUISpriteGradient(spr_btn_battleBg, on ? OnTop : OffTop, on ? OnBottom : OffBottom);
        if (lb_btn_BattleName is not null)
        {
            lb_btn_BattleName.Color = on ? Color.White : OffCaption;
        }
    }

    public void OnClick_Plus()
    {
        continue_count = (int)Math.Min(continue_count + 1L, GX.pd.GetPvpTicket());
        RefreshUI();
    }

    public void OnClick_Minus()
    {
        continue_count = Math.Max(continue_count - 1, 0);
        RefreshUI();
    }

    public void OnSliderValueChange()
    {
        if (slider_empty is null)
        {
            return;
        }

        int count = CountAt(slider_empty.Value, GX.pd.GetPvpTicket());
        if (count != continue_count)
        {
            continue_count = count;
            RefreshUI();
        }
    }

    /// <summary>The whole count a slider position stands for among <paramref name="tickets"/>, halves to the even one.</summary>
    public static int CountAt(float value, long tickets) =>
        tickets <= 0 ? 0 : (int)Math.Round(value / (1f / tickets), MidpointRounding.ToEven);

    public void OnPressSliderIcon(bool isPress)
    {
        if (!isPress)
        {
            RefreshUI_Slider();
        }
    }

    public void OnClick_Battle()
    {
        if (continue_count < 1)
        {
            return;
        }

        Close();
        cUIManager?.StartBattle(continue_count);
    }

    public override void OnClick_Close() => FadeOut(panel_this, base.OnClick_Close);
}
