using System.Globalization;
using Engine.UI;
using Game.Account;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The offline reward the lobby's queue shows first: how long the player was away, the most time
/// that counts (the tuning base plus the VIP rank's bonus), and the gold, experience and honour coins
/// gained meanwhile. Closing it lets the queue go on.
/// </summary>
public sealed partial class PopOfflineMode : PopSubBase
{
    /// <summary>The tuning row of the base maximum offline time, in seconds.</summary>
    public const int MaxTimeRow = 94;

    public const string HourMinuteFormat = "{0}h {1}m";
    public const string MinuteFormat = "{0}m";
    public const string MaxTimeFormat = "* {0} {1}h {2}m ";
    public const string BonusHourFormat = "[c][00ff00](+{0}h {1}m)[-][/c]";
    public const string BonusMinuteFormat = "[c][00ff00](+{0}m )[-][/c]";

    public MainScene? main;
    public Label? lb_away_time;
    public Label? lb_max_time;
    public Label? lb_gold;
    public Label? lb_exp;
    public Label? lb_honor;
    public Label? lb_language_time;
    public bool bInit;

    /// <summary>The boxes gained while away.</summary>
    public Game.UI.Reuse.UIReuseGrid? grid_box;
    private bool _boxListReady;

    public void OpenUI(MainScene lobby)
    {
        main = lobby;
        SceneObject.SetActive(true);
        bInit = true;
        UIText.SetKey(lb_language_time, "#ui_offline_mode_002");
        UIText.Set(lb_away_time, AwayTime(GX.pd.offline_seconds));
        UIText.Set(lb_max_time, MaxTime());
        RefreshUI();
        FillBoxes();
    }

    // One row per box gained, and blank cells up to a full line.
    private void FillBoxes()
    {
        if (grid_box is not { } grid)
        {
            return;
        }

        if (!_boxListReady)
        {
            _boxListReady = true;
            grid.InitData(MakeBoxCell);
        }

        grid.ClearItem(false);
        for (int i = 0; i < Math.Max(BoxCells, GX.pd.listOfflineBox.Count); i++)
        {
            grid.AddItem(new Game.UI.Reuse.ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose;
    }

    /// <summary>Whole hours and minutes away from a count of seconds; minutes only under an hour, the seconds dropped.</summary>
    public static string AwayTime(string? offlineSeconds)
    {
        _ = long.TryParse(offlineSeconds, NumberStyles.Integer, CultureInfo.InvariantCulture, out long s);
        long minutes = s % 3600 / 60;
        return s >= 3600
            ? string.Format(CultureInfo.InvariantCulture, HourMinuteFormat, s / 3600, minutes)
            : string.Format(CultureInfo.InvariantCulture, MinuteFormat, minutes);
    }

    /// <summary>The most offline time that counts, with the VIP rank's bonus in green when there is one.</summary>
    public static string MaxTime()
    {
        var gd = GX.gd;
        _ = long.TryParse(gd.GetGlobalDB(MaxTimeRow), NumberStyles.Integer, CultureInfo.InvariantCulture, out long baseSeconds);
        long bonus = gd.GetCurrentVipRankDB(GX.pd.vipPoint)?.add_offline_time ?? 0;
        long total = baseSeconds + bonus;
        string text = string.Format(CultureInfo.InvariantCulture, MaxTimeFormat, UIText.Get("#convert_name_240"), total / 3600, total % 3600 / 60);
        if (bonus >= 1)
        {
            text += bonus >= 3600
                ? string.Format(CultureInfo.InvariantCulture, BonusHourFormat, bonus / 3600, bonus % 3600 / 60)
                : string.Format(CultureInfo.InvariantCulture, BonusMinuteFormat, bonus % 3600 / 60);
        }

        return text;
    }

    /// <summary>The gains since the offline time began: gold, hero experience and honour coins.</summary>
    public void RefreshUI()
    {
        var pd = GX.pd;
        UIText.Set(lb_gold, Amount(pd.gold - pd.offline_old_gold));
        UIText.Set(lb_exp, Amount(pd.heroData.Exp - pd.offline_old_exp));
        UIText.Set(lb_honor, Amount(pd.guildHonorCoin - pd.offline_old_honor_coin));
    }

    private static string Amount(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>One cell of the offline boxes: a held box for the cells below their number, the empty value beyond.</summary>
    public void OnUpdateInventorySlot(PopOfflineModeBoxSlot slot, int cell_index)
    {
        var boxes = GX.pd.listOfflineBox;
        slot.SetBoxData(cell_index >= 0 && cell_index < boxes.Count ? boxes[cell_index] : -1);
    }

    /// <summary>The close button and the back key: the popup closes and the lobby's queue goes on.</summary>
    public void OnClickClose()
    {
        closeCallBack = null;
        Close();
        main?.ShowStuffs();
    }
}
