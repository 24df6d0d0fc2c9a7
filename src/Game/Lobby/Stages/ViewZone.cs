using System.Globalization;
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Lobby.Stages;

/// <summary>
/// The adventure popup's zone tab: the field zones in a list, the shown zone with what its boss
/// pays, the hero walking the world map to it, and the enter request.
/// </summary>
public sealed partial class ViewZone : GenericView
{
    public const int FieldZoneType = 1;
    public const float MoveSeconds = 1f;
    public const float MarkerSeconds = 0.4f;

    /// <summary>Boss rewards show three times the boss's share.</summary>
    public const long BossRewardFactor = 3;

    public const string RewardFormat = "{0} :[5AD849FF] {1} [-]";
    public const string ChapterFormat = "CHAPTER {0}";

    public List<ZoneDB> listZoneDB = new();
    public bool isInit;
    public int currPlayingZoneIdx;
    public string? currWorldmapID;
    public float currHeroPosX;

    public UIReuseGrid? gridZone;
    public UIReuseScrollView? zoneScrollView;
    public SceneObject? obj_zoneScrollView;

    /// <summary>The resource path of the list's row template.</summary>
    public string slotTemplatePath = SlotZone.TemplatePath;
    public List<SlotZone> listSlotZones = new();

    public Label? lb_zone_name;
    public Label? lb_chapter;
    public Label? lb_gold;
    public Label? lb_exp;
    public SceneObject? obj_honorCoin;
    public Label? lb_honorCoin;
    public SceneObject? obj_guildPoint;
    public Label? lb_guildPoint;
    public Transform? tr_iconZone;
    public SpriteWidget? spr_iconZone;
    public Label? lb_GetGuildPoint;
    public Label? lb_Gethonolcoin;
    public Label? lb_BtnJoin;

    /// <summary>The lobby; the scene's own when not given.</summary>
    public IAdventureLobby? main;

    private IAdventureLobby? Lobby => main ??= GX.gd.GetMainSceneComponent() as IAdventureLobby;

    /// <summary>The shown zone; none while the list is empty.</summary>
    public ZoneDB? CurrentZone => listZoneDB.Count == 0 ? null : listZoneDB[Math.Clamp(currPlayingZoneIdx, 0, listZoneDB.Count - 1)];

    /// <summary>Builds the list once: every field zone by id, one row each.</summary>
    public override void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        listZoneDB = GX.gd.dicZoneDB.Values.Where(z => z.zone_type == FieldZoneType).OrderBy(z => z.zone_id, StringComparer.Ordinal).ToList();
        if (gridZone is not { } grid)
        {
            return;
        }

        grid.InitData(MakeSlot);
        grid.ClearItem(false);
        foreach (var _ in listZoneDB)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    /// <summary>The saved playing zone is shown; the first zone when it is not in the list.</summary>
    public override void InitIndex()
    {
        string? saved = GX.gd.save_zone_id_zone;
        currPlayingZoneIdx = Math.Max(0, listZoneDB.FindIndex(z => string.Equals(z.zone_id, saved, StringComparison.Ordinal)));
    }

    private SceneObject MakeSlot()
    {
        var obj = ResourceStore.Of(SceneObject.World).Instantiate(slotTemplatePath, null)
            ?? throw new InvalidOperationException("No zone list row at " + slotTemplatePath);
        var slot = obj.GetComponent<SlotZone>()!;
        slot.OnUpdateData(OnUpdateSlot);
        slot.OnClickSlot(OnClickSlot);
        listSlotZones.Add(slot);
        return obj;
    }

    public void OnUpdateSlot(int index)
    {
        if (listSlotZones.Count == 0 || index < 0 || index >= listZoneDB.Count)
        {
            return;
        }

        var zone = listZoneDB[index];
        listSlotZones[index % listSlotZones.Count].SetSlot(zone, index, GX.pd.IsUnlockZone(zone.zone_id));
    }

    public override void OpenView()
    {
        UIText.SetKey(lb_BtnJoin, "#ui_dungeon_012");
        base.OpenView();
        obj_zoneScrollView?.SetActive(false);
        UIText.SetKey(lb_GetGuildPoint, "#ui_zone_003");
        UIText.SetKey(lb_Gethonolcoin, "#ui_zone_002");
        RefreshUI();
        if (CurrentZone is { } zone)
        {
            SetGround(zone, MoveSeconds);
        }

        Lobby?.SetGuideType("zone");
    }

    public override void CloseView()
    {
        base.CloseView();
        currWorldmapID = null;
        currHeroPosX = 0f;
    }

    /// <summary>The shown zone's name, boss rewards and chapter. A zone without a reward row shows empty reward lines.</summary>
    public void RefreshUI()
    {
        if (CurrentZone is not { } zone)
        {
            return;
        }

        var gd = GX.gd;
        UIText.Set(lb_zone_name, gd.GetUI_ZoneName(zone.zone_id));
        var reward = gd.GetZoneRewardDB(zone.zone_id);
        UIText.Set(lb_gold, reward is null ? string.Empty : RewardLine("TXT_OBTAINED_GOLD", reward.boss_gold));
        UIText.Set(lb_exp, reward is null ? string.Empty : RewardLine("TXT_OBTAINED_EXP", reward.boss_exp));

        int honor = reward?.boss_honorcoin ?? 0;
        obj_honorCoin?.SetActive(honor >= 1);
        UIText.Set(lb_honorCoin, honor.ToString(CultureInfo.InvariantCulture));

        int guild = reward?.boss_guild_exp ?? 0;
        obj_guildPoint?.SetActive(guild >= 1 && GX.pd.GetMyGuildInfoData() is not null);
        UIText.Set(lb_guildPoint, guild.ToString(CultureInfo.InvariantCulture));

        UIText.Set(lb_chapter, string.Format(CultureInfo.InvariantCulture, ChapterFormat, zone.chapter));
    }

    // Whole amounts with thousands separators, as the top bar and the rewards write them: the short
    // form ("1.500k") reads as a fraction and runs past the bar.
    private static string RewardLine(string key, long bossShare) =>
        string.Format(CultureInfo.InvariantCulture, RewardFormat, UIText.Get(key), MainScene.Grouped(bossShare * BossRewardFactor));

    /// <summary>The hero walks to the shown zone's map spot; nothing when it stands there already.</summary>
    public void MoveGround()
    {
        if (CurrentZone is not { } zone || string.Equals(zone.worldmap_pos_id, currWorldmapID, StringComparison.Ordinal))
        {
            return;
        }

        PlaceOnMap(zone, MoveSeconds, walk: true);
    }

    /// <summary>Places the ground on the zone's spot, even when it is there already, without the walk.</summary>
    public void SetGround(ZoneDB zone, float duration) => PlaceOnMap(zone, duration, walk: false);

    private void PlaceOnMap(ZoneDB zone, float duration, bool walk)
    {
        HideMarker();
        currWorldmapID = zone.worldmap_pos_id;
        if (Lobby is not { } lobby || GX.gd.dicZoneWorldMapDB.GetValueOrDefault(zone.worldmap_pos_id ?? string.Empty) is not { } spot)
        {
            return;
        }

        if (walk)
        {
            lobby.HeroPlayMove(currHeroPosX < spot.posX ? -1 : 1);
        }

        currHeroPosX = spot.posX;
        UiKit.SetSprite(spr_iconZone, spot.icon_id);
        lobby.MoveGround(spot.posX, spot.posZ, OnCompleteMoveGround, duration);
    }

    private void OnCompleteMoveGround()
    {
        if (tr_iconZone is { } marker)
        {
            marker.SceneObject.SetActive(true);
            marker.LocalScale = Vector3.Zero;
            marker.ScaleTo(1f, MarkerSeconds).SetEase(Ease.OutBack);
        }

        Lobby?.HeroPlayIdle();
    }

    private void HideMarker()
    {
        if (tr_iconZone is { } marker)
        {
            marker.KillTweens();
            marker.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the list scrolled so that the shown zone is at its top.</summary>
    public void OnClickTitle()
    {
        obj_zoneScrollView?.SetActive(true);
        ScrollToCurrent();
    }

    public void CloseZoneScrollView() => obj_zoneScrollView?.SetActive(false);

    /// <summary>A row's click: an open zone becomes the shown one and the list closes; a locked one does nothing.</summary>
    public void OnClickSlot(ZoneDB zDB, int index)
    {
        if (!GX.pd.IsUnlockZone(zDB.zone_id))
        {
            return;
        }

        currPlayingZoneIdx = index;
        RefreshUI();
        MoveGround();
        CloseZoneScrollView();
    }

    private void ScrollToCurrent()
    {
        if (listZoneDB.Count > 0)
        {
            gridZone?.SetPostion(Math.Clamp(currPlayingZoneIdx, 0, listZoneDB.Count - 1));
        }
    }

    private void Moved()
    {
        RefreshUI();
        MoveGround();
        ScrollToCurrent();
    }

    private static void Ticker(string key) => GX.gd.ShowLineMsg(key);

    private static bool IsOpen(ZoneDB zone) => GX.pd.IsUnlockZone(zone.zone_id);

    public void OnClickNextZone()
    {
        if (listZoneDB.Count == 0)
        {
            return;
        }

        int target = currPlayingZoneIdx + 1;
        if (target > listZoneDB.Count - 1)
        {
            target = listZoneDB.Count - 1;
            Ticker("TXT_ZONE_MAX_ZONE");
        }

        if (!IsOpen(listZoneDB[target]))
        {
            Ticker("TXT_LACK_OPEN");
            return;
        }

        currPlayingZoneIdx = target;
        Moved();
    }

    /// <summary>One zone back, open or not; at the first zone only the ticker.</summary>
    public void OnClickPrevZone()
    {
        if (listZoneDB.Count == 0)
        {
            return;
        }

        if (currPlayingZoneIdx - 1 < 0)
        {
            currPlayingZoneIdx = 0;
            Ticker("TXT_ZONE_MIN_ZONE");
            return;
        }

        currPlayingZoneIdx--;
        Moved();
    }

    /// <summary>The first zone of the chapter before the shown one's; the first zone when the shown chapter starts the list. No lock test.</summary>
    public void OnClick_MinZone()
    {
        if (listZoneDB.Count == 0)
        {
            return;
        }

        int start = ChapterStart(Math.Clamp(currPlayingZoneIdx, 0, listZoneDB.Count - 1));
        currPlayingZoneIdx = start == 0 ? 0 : ChapterStart(start - 1);
        Moved();
    }

    private int ChapterStart(int index)
    {
        string? chapter = listZoneDB[index].chapter;
        while (index > 0 && string.Equals(listZoneDB[index - 1].chapter, chapter, StringComparison.Ordinal))
        {
            index--;
        }

        return index;
    }

    /// <summary>
    /// Up to the first open zone of the next chapter; a locked zone on the way stops at the last open
    /// zone of the shown chapter, with the ticker; the end of the list stops at the last zone.
    /// </summary>
    public void OnClick_MaxZone()
    {
        if (listZoneDB.Count == 0)
        {
            return;
        }

        int current = Math.Clamp(currPlayingZoneIdx, 0, listZoneDB.Count - 1);
        string? chapter = listZoneDB[current].chapter;
        int candidate = current;
        for (int i = current + 1; i < listZoneDB.Count; i++)
        {
            if (!IsOpen(listZoneDB[i]))
            {
                Ticker("TXT_LACK_OPEN");
                break;
            }

            candidate = i;
            if (!string.Equals(listZoneDB[i].chapter, chapter, StringComparison.Ordinal))
            {
                break;
            }
        }

        currPlayingZoneIdx = candidate;
        Moved();
    }

    /// <summary>
    /// The enter button (the tutorial presses it too): nothing while the input gate is shut or the
    /// lobby already leaves for a battle (its closing fade keeps the gate open); a zone behind an
    /// uncleared boss shows the ticker and sends nothing; else the enter request goes.
    /// </summary>
    public void OnClickJoin()
    {
        if (GX.gd.IsConnecting() || Lobby?.IsLeavingForBattle == true || CurrentZone is not { } zone)
        {
            return;
        }

        bool enterable = !string.Equals(zone.unlock_type, "boss_clear", StringComparison.Ordinal) || GX.pd.IsZoneClear(zone.unlock_value);
        if (!enterable)
        {
            Ticker("TXT_LACK_OPEN");
            return;
        }

        ZoneEnter.Send(zone.zone_id, CallbackEnterZone);
    }

    public void CallbackEnterZone(T_WEB_ZONE_ENTER_ZONE reply) => ZoneEnter.Apply(reply, () => Lobby?.LoadGameScene());
}
