using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Battle.Flow;

/// <summary>
/// The battle HUD's auto-play panel: in zone runs the repeat-chapter toggle (the account's
/// <c>AutoPlayZone</c> setting), in abyss and dungeon runs the re-entries still to come with a button
/// that cancels them. It keeps no state of its own; every value it shows lives on the account or the
/// game data.
/// </summary>
public sealed partial class AutoPlayGame : Component
{
    public const string ChapterCaptionKey = "#convert_name_217";
    public const string RepeatingKey = "TXT_REPEATING";
    public const string ContinueEnterKey = "TXT_ZONE_CONTINUE_ENTER_ZONE";
    public const string CountKey = "#convert_name_159";
    public const string CancelCaptionKey = "#convert_name_219";
    public const string OnKey = "TXT_AUTO_ZONE_ON";
    public const string OffKey = "TXT_AUTO_ZONE_OFF";
    public const string CancelledKey = "TXT_ZONE_CANCEL_CONTINUE_ENTER";

    public SceneObject? obj_currentChapter;
    public Label? lb_currentChapter;
    public SceneObject? obj_currentChapterOn;
    public SceneObject? obj_continueEnter;
    public Label? lb_language_continue_0;
    public Label? lb_language_continueCancel_0;
    public Label? lb_language_continueEnter;
    public Label? lb_continueEnterCount;
    public Label? lb_language_continueCancel;

    /// <summary>Redraws the whole panel.</summary>
    public void RefreshUI()
    {
        ResetData();
        RefreshUI_Language();
        RefreshUI_Zone();
        RefreshUI_Abyss();
        RefreshUI_Dungeon();
    }

    /// <summary>The repeat-chapter toggle; outside a zone run it only redraws.</summary>
    public void OnClick_CurrentChapter()
    {
        if (!GX.gd.IsZoneTypeZone())
        {
            RefreshUI();
            return;
        }

        var pd = GX.pd;
        pd.AutoPlayZone = !pd.AutoPlayZone;
        RefreshUI();
        Ticker(pd.AutoPlayZone ? OnKey : OffKey);
    }

    /// <summary>Cancels the re-entries left in an abyss or dungeon run; nothing in a zone run.</summary>
    public void OnClick_ContinueEnterCancel()
    {
        var gd = GX.gd;
        if (gd.IsZoneTypeAbyss())
        {
            OnClick_ContinueEnterCancel_Abyss();
        }
        else if (gd.IsZoneTypeDungeon())
        {
            OnClick_ContinueEnterCancel_Dungeon();
        }
        else
        {
            return;
        }

        RefreshUI();
        Ticker(CancelledKey);
    }

    private void ResetData()
    {
        obj_currentChapter?.SetActive(false);
        obj_continueEnter?.SetActive(false);
    }

    private void RefreshUI_Language()
    {
        UIText.SetKey(lb_currentChapter, ChapterCaptionKey);
        UIText.SetKey(lb_language_continue_0, RepeatingKey);
        UIText.SetKey(lb_language_continueCancel_0, RepeatingKey);
        UIText.SetKey(lb_language_continueEnter, ContinueEnterKey);
        UIText.SetKey(lb_language_continueCancel, CancelCaptionKey);
    }

    private void RefreshUI_Zone()
    {
        if (!GX.gd.IsZoneTypeZone())
        {
            return;
        }

        obj_currentChapter?.SetActive(true);
        obj_currentChapterOn?.SetActive(GX.pd.AutoPlayZone);
    }

    private void RefreshUI_Abyss() => ShowCount(GX.gd.IsZoneTypeAbyss(), GX.gd.zoneContinueEnteringCount_Abyss);

    private void RefreshUI_Dungeon() => ShowCount(GX.gd.IsZoneTypeDungeon(), GX.gd.zoneContinueEnteringCount_Dungeon);

    private void ShowCount(bool isKind, int count)
    {
        if (!isKind || count <= 0)
        {
            return;
        }

        obj_continueEnter?.SetActive(true);
        UIText.Set(lb_continueEnterCount, string.Format(CultureInfo.InvariantCulture, "{0} {1}", UIText.Get(CountKey), count));
    }

    private static void OnClick_ContinueEnterCancel_Abyss() => GX.gd.zoneContinueEnteringCount_Abyss = 0;

    private static void OnClick_ContinueEnterCancel_Dungeon() => GX.gd.zoneContinueEnteringCount_Dungeon = 0;

    private static void Ticker(string key) => GX.gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
