using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Settings;
using Game.Platform;
using Game.UI;

namespace Game.Data;

// The build settings, the state of the current run, the input gate, the game's reset and the few
// device settings kept here.
public sealed partial class GameData
{
    /// <summary>The built-in text resource with the build settings.</summary>
    public const string SystemSettingInfoResource = "systemSettingInfo";

    /// <summary>The scene the client starts from, and restarts from.</summary>
    public const string FirstScene = "LogoScene";

    public const string SkillAutoKey = "skillAuto";
    public const string ShotQuakeKey = "shotquake_option";
    public const string StopShowingKey = "stop_showing";
    public const string StopShowingAdPackageKey = "stop_showing_adPackage";

    public PlatformType platformType;

    public E_SceneType curScene;

    public E_ZoneType e_currentZoneType;

    /// <summary>The device's language; the first scene stores it, and a chosen text language overrides it.</summary>
    public DeviceLanguage LocalLanguage;

    /// <summary>What this store needs of the subsystems built on it.</summary>
    public GameDataHooks Hooks { get; } = new();

    // The device's settings store; none when the host opened none (reads then answer their defaults).
    private static KeyValueStore? Prefs => World.CurrentOrNull?.Settings;

    /// <summary>Reads the build settings from the built-in text resource; without it every setting keeps its default.</summary>
    public void SetSystemSettingInfo()
    {
        var asset = Assets.Load<TextAsset>(SystemSettingInfoResource);
        if (asset is null)
        {
            Log.Error($"The built-in text \"{SystemSettingInfoResource}\" is missing; the build settings keep their defaults.");
            return;
        }

        SetSystemSettingInfo(asset.Text);
        if (liveOverride is { } live)
        {
            isLive = live;
        }
    }

    /// <summary>
    /// Reads build settings from items joined by ",": the first of "isLive", "platformType",
    /// "version" and "isPatch" that an item contains decides which setting it is (so "clientVersion=9.9"
    /// sets the version), and the setting takes the item's second part at "=" ("version=1.2=3" gives
    /// "1.2"). Items that contain none are ignored; one without "=" or with a value that does not read
    /// is reported and leaves its setting as it was.
    /// </summary>
    public void SetSystemSettingInfo(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        foreach (string item in text.Split(','))
        {
            string? key = Array.Find(s_settingKeys, k => item.Contains(k, StringComparison.Ordinal));
            if (key is null)
            {
                continue;
            }

            string[] parts = item.Split('=');
            if (parts.Length < 2)
            {
                Log.Warning($"{SystemSettingInfoResource}: the item \"{item.Trim()}\" has no \"=\"; it is ignored.");
                continue;
            }

            // A trailing line end of the resource is not part of the value.
            string value = parts[1].Trim();
            bool read = key switch
            {
                "isLive" => TryReadFlag(value, ref isLive),
                "isPatch" => TryReadFlag(value, ref isPatch),
                "platformType" => TryReadPlatform(value),
                _ => (strClientVersion = value) is not null,
            };

            if (!read)
            {
                Log.Warning($"{SystemSettingInfoResource}: the item \"{key}\" has the value \"{value}\", which does not read; the setting is unchanged.");
            }
        }
    }

    // In the order they are tested: the first one an item contains wins.
    private static readonly string[] s_settingKeys = ["isLive", "platformType", "version", "isPatch"];

    private static bool TryReadFlag(string value, ref bool field)
    {
        if (!bool.TryParse(value, out bool flag))
        {
            return false;
        }

        field = flag;
        return true;
    }

    private bool TryReadPlatform(string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) && Enum.IsDefined((PlatformType)number))
        {
            platformType = (PlatformType)number;
            return true;
        }

        return false;
    }

    public bool IsZoneTypeZone() => e_currentZoneType == E_ZoneType.NORMAL;

    public bool IsZoneTypeAbyss() => e_currentZoneType == E_ZoneType.ABYSS;

    public bool IsZoneTypeDungeon() => e_currentZoneType is E_ZoneType.NOMAL_DUNGEON or E_ZoneType.SPECIAL_DUNGEON;

    public bool IsZoneTypeNomalDungeon() => e_currentZoneType == E_ZoneType.NOMAL_DUNGEON;

    public bool IsZoneTypeSpecialDungeon() => e_currentZoneType == E_ZoneType.SPECIAL_DUNGEON;

    /// <summary>
    /// The one input gate: true while the network-wait overlay is up, a request with the connecting
    /// overlay is in flight, a popup animates, or the lobby camera moves. Whatever sends, buys, equips
    /// or changes scenes does nothing while it holds, each handler asking it itself (the test rigs'
    /// roots also take it as their input gate, <see cref="UIGate"/>; the program's do not, since the
    /// store's own dialog is pressed while the purchase wait holds).
    /// </summary>
    public bool IsConnecting() =>
        isPreLoader ||
        Hooks.IsRequestConnecting?.Invoke() == true ||
        PopAnimCtrl.isAnimLock ||
        Hooks.IsLobbyCameraMoving?.Invoke() == true;

    /// <summary>
    /// The game's reset: closes the popups, clears the content unlocks, the account's run
    /// information, the VIP inventory flags, the stat options, the unlock queues, the PVP series, the
    /// object pools and the in-flight request list. The tables, the build settings, the PVP speed
    /// switch and the saved zones are kept. Every step runs even when one before it fails.
    /// </summary>
    public void ResetData()
    {
        RunResetStep(PopStack.Init, "closing the popups");
        RunResetStep(Hooks.ResetContentUnlocks, "resetting the content unlocks");
        RunResetStep(Hooks.ResetAccountRunInfo, "resetting the account's run information");
        ReserClientData();
        RunResetStep(Hooks.ResetObjectPools, "resetting the object pools");
        RunResetStep(Hooks.ClearRequestList, "clearing the request list");
    }

    /// <summary>Resets the run and starts the client again from the first scene (the tables are not reloaded).</summary>
    public void ReStart()
    {
        ResetData();
        World.Current.Scenes.LoadScene(FirstScene);
    }

    /// <summary>The part of the reset that touches only this store.</summary>
    public void ReserClientData()
    {
        InitVipRank_inven();
        ResetStatOption();
        ClearListUnlock();
        ResetPvpData();
    }

    public void ResetPvpData()
    {
        pvp_isUse_continueBattle = false;
        pvp_maxTarget_battleCount = 0;
        pvp_current_battleCount = 0;
    }

    public void InitVipRank_inven()
    {
        bVIPRank_loginAtFirst = false;
        bVipRank_boxInven = false;
        bVipRank_friendInven = false;
        bVipRank_equipmentInven = false;
    }

    /// <summary>Clears the stat option sums and the companion evolution and special skill lists (not the weapon pair type).</summary>
    public void ResetStatOption()
    {
        dicStatOption.Clear();
        listFriendEvolution.Clear();
        listSpecialSkill.Clear();
    }

    /// <summary>Empties the unlock queues and the unlocks pending in the battle.</summary>
    public void ClearListUnlock()
    {
        relicObtainedList.Clear();
        portraitObtainedList.Clear();
        skillObtainedList.Clear();
        vipRankRaisedList.Clear();
        titleObtainedList.Clear();
        skillObtainedDic_Game.Clear();
    }

    /// <summary>The login chain delivered the whole account.</summary>
    public void SetReceivedAllInfoAndInitialize()
    {
        bReceivedAllInfo = true;
        Hooks.AllInfoReceived?.Invoke();
    }

    private static void RunResetStep(Action? step, string what)
    {
        try
        {
            step?.Invoke();
        }
        catch (Exception ex)
        {
            // The reset goes on: a half-reset run is worse than one step left undone.
            Log.Error($"The game's reset failed {what}: {ex.GetType().Name}: {ex.Message}");
        }
    }

    public bool IsSkillAuto() => _isSkillAuto;

    /// <summary>Reads the automatic-skill switch from the device settings (on when never set).</summary>
    public void GetSkillAuto() => _isSkillAuto = (Prefs?.GetInt(SkillAutoKey, 1) ?? 1) == 1;

    /// <summary>Stores the automatic-skill switch and saves the settings at once.</summary>
    public void SetSkillAuto(bool isAuto)
    {
        if (Prefs is { } prefs)
        {
            prefs.SetInt(SkillAutoKey, isAuto ? 1 : 0);
            prefs.Save();
        }

        _isSkillAuto = isAuto;
    }

    /// <summary>Reads the screen-shake switch from the device settings (on when never set).</summary>
    public void GetShotQuakeOption() => isShotQuake = (Prefs?.GetInt(ShotQuakeKey, 1) ?? 1) == 1;

    /// <summary>Whole days in a number of seconds, truncated.</summary>
    public static long GetDaysFromSeconds(long seconds) => seconds / 86400;

    /// <summary>The hero name of the signed-in account; empty before there is one.</summary>
    public string GetIdentity() => Hooks.Account?.HeroName ?? string.Empty;

    public void LoadStopShowingNoticeTime() => TimeStopShowingNotice = LoadMutedDay(StopShowingKey);

    /// <summary>Mutes the web notice for today.</summary>
    public void SetStopShowingNoticeTime_checked() => MuteToday(StopShowingKey, ref TimeStopShowingNotice);

    public void SetStopShowingNoticeTime_unchecked() => Unmute(StopShowingKey, ref TimeStopShowingNotice);

    /// <summary>Whether the web notice is muted today.</summary>
    public bool IsCheckedStopShoingNoticeTime() => IsMutedToday(TimeStopShowingNotice);

    public void LoadStopShowingNoticeTime_AdPackage() => TimeStopShowingNoticeAdPackage = LoadMutedDay(StopShowingAdPackageKey);

    /// <summary>Mutes the advertisement package for today.</summary>
    public void SetStopShowingNoticeTime_checked_AdPackage() => MuteToday(StopShowingAdPackageKey, ref TimeStopShowingNoticeAdPackage);

    public void SetStopShowingNoticeTime_unchecked_AdPackage() => Unmute(StopShowingAdPackageKey, ref TimeStopShowingNoticeAdPackage);

    /// <summary>Whether the advertisement package is muted today.</summary>
    public bool IsCheckedStopShoingNoticeTime_AdPackage() => IsMutedToday(TimeStopShowingNoticeAdPackage);

    private static string? LoadMutedDay(string key) => Prefs is { } prefs && prefs.HasKey(key) ? prefs.GetString(key) : null;

    private void MuteToday(string key, ref string? day)
    {
        string? today = Hooks.Today?.Invoke();
        if (string.IsNullOrEmpty(today))
        {
            Log.Error($"Muting for today ({key}) needs the server clock's day, and there is none; nothing is muted.");
            return;
        }

        day = today;
        if (Prefs is { } prefs)
        {
            prefs.SetString(key, today);
            prefs.Save();
        }
    }

    private static void Unmute(string key, ref string? day)
    {
        if (Prefs is { } prefs && prefs.HasKey(key))
        {
            prefs.DeleteKey(key);
            prefs.Save();
            day = null;
        }
    }

    private bool IsMutedToday(string? day) =>
        day is not null && string.Equals(day, Hooks.Today?.Invoke(), StringComparison.Ordinal);
}
