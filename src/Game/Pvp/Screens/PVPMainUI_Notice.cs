/*
 * Runs a strip of notice pages that turns on a timer and follows the player's drag. InitLink finds
 * the templates and calls InitData, which copies a template per usable table row, adds a dot per
 * page and starts CoLayOut to place and draw them. From then on the strip's X position is the
 * source of truth: Update derives the current page from it, colours the dots, then advances the
 * timer. Presses, through OnPressSlot, stop the timer, and a release springs the strip to a page.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp.Scene;
using Game.UI.Widgets;

namespace Game.Pvp.Screens;

/// <summary>
/// The main screen's notice board: a strip of rank, mission and image pages in the order of the
/// board table, turning by itself every period of tuning row 198 and dragged by the player, with a
/// dot per page. Built once; each refresh of the PVP interface redraws its pages.
/// </summary>
public sealed partial class PVPMainUI_Notice : PvpSceneChild
{
    public const int PeriodRow = 198;
    /// <summary>
    /// The pitch exceeds the 440 page width, which leaves a gap of about 6.6 between pages. Grace
    /// is the timer's restart value: being negative, it adds half a second to the period.
    /// </summary>
    public const float PagePitch = 446.62109375f, Grace = -0.5f, RotateStrength = 13f, SnapStrength = 5f, SnapDeadZone = 0.05f;
    public const uint DotOn = 0xF4CAB0B2, DotOff = 0x00000065;

    public SceneObject? obj_slot_rank, obj_slot_mission, obj_slot_image, obj_slotIndex;
    public ScrollView? scrollview_notice;
    public Grid? grid_notice, grid_slotIndex;
    public readonly List<PvpNoticeboardDB> list_active_noticeboardDB = new();
    public readonly List<SpriteWidget> list_slotIndex = new();
    public bool isPress;
    public Vector2 posPointer;
    public float fAutoScrollTime;
    public float DEFINE_AUTO_SCROLL_TIME;
    /// <summary>
    /// Recomputed from the strip's position while there are dots, so a value set elsewhere lasts
    /// only until the next RefreshUI_SlotIndex.
    /// </summary>
    public int current_slotIndex;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Origin/Rank", out obj_slot_rank);
        gd.Set_Link(t, "Origin/Mission", out obj_slot_mission);
        gd.Set_Link(t, "Origin/Image", out obj_slot_image);
        gd.Set_Link(t, "Origin/sprSlotIndex", out obj_slotIndex);
        gd.Set_Link(t, "ScrollView", out scrollview_notice);
        gd.Set_Link(t, "ScrollView/Grid", out grid_notice);
        gd.Set_Link(t, "Slot", out grid_slotIndex);
        // Hiding the parent also hides the dot template, which is not switched off by itself;
        // copies leave this branch and are activated one by one.
        t.Find("Origin")?.SceneObject.SetActive(false);
        obj_slot_rank?.SetActive(false);
        obj_slot_mission?.SetActive(false);
        obj_slot_image?.SetActive(false);
        InitData();
    }

    /// <summary>The page kind of a row's page type, tested in this order; none for anything else.</summary>
    public static E_NoticePage PageOf(string? page_type) =>
        page_type is null ? E_NoticePage.None
        : page_type.Contains("rank", StringComparison.Ordinal) ? E_NoticePage.Rank
        : page_type.Contains("achv:", StringComparison.Ordinal) ? E_NoticePage.Mission
        : page_type.Contains("ad", StringComparison.Ordinal) ? E_NoticePage.Image
        : E_NoticePage.None;

    /// <summary>The id list of a mission row: the second part of its split on ":", when it splits in exactly two.</summary>
    public static string? MissionIds(string page_type)
    {
        // "achv:12" gives "12"; "achv:" leaves one part and "achv:1:2" three, so both give null
        // and the row gets no page.
        var parts = page_type.Split(':', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 ? parts[1] : null;
    }

    public void InitData()
    {
        isPress = false;
        // A missing or unreadable period becomes 0, and the board then turns as soon as the grace
        // has run out.
        DEFINE_AUTO_SCROLL_TIME = float.TryParse(GX.gd.GetGlobalDB(PeriodRow), NumberStyles.Float, CultureInfo.InvariantCulture, out float period) ? period : 0f;
        if (grid_notice is not null)
        {
            // Loops over a snapshot, so destroying a page cannot disturb the enumeration.
            foreach (var child in grid_notice.Transform.Children.ToArray())
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }

        list_active_noticeboardDB.Clear();
        list_slotIndex.Clear();
        // Ascending index sets the page order; rows with equal indexes keep their table order, as
        // OrderBy is stable.
        list_active_noticeboardDB.AddRange(GX.gd.listPvpNoticeboardDB.Where(r => r.active_flag != 0).OrderBy(r => r.index));
        if (grid_notice is null)
        {
            return;
        }

        foreach (var row in list_active_noticeboardDB)
        {
            // The guards do the copying, so a row whose guard fails falls through without a page.
            // The mission guard reads the ids before it copies, so a malformed row leaves no stray
            // copy in the grid.
            switch (PageOf(row.page_type))
            {
                case E_NoticePage.Rank when Copy(obj_slot_rank)?.GetComponent<PVPSlotNotice_Rank>() is { } rank:
                    rank.Init(cUIManager);
                    rank.SetData(1);
                    break;
                case E_NoticePage.Mission when MissionIds(row.page_type) is { } ids && Copy(obj_slot_mission)?.GetComponent<PVPSlotNotice_Mission>() is { } mission:
                    mission.Init(cUIManager);
                    mission.SetData(ids);
                    break;
                case E_NoticePage.Image when Copy(obj_slot_image)?.GetComponent<PVPSlotNotice_Image>() is { } image:
                    image.Init();
                    image.SetData(row.image_name);
                    break;
            }
        }

        // Walks the pages actually made rather than the table rows, so a skipped row gets no dot.
        foreach (var page in grid_notice.Transform.Children)
        {
            var press = page.SceneObject.GetComponent<ButtonPress>() ?? page.SceneObject.AddComponent<ButtonPress>();
            press.SetAction_Press(OnPressSlot);
            if (grid_slotIndex is not null && obj_slotIndex is not null)
            {
                var dot = SceneObject.Instantiate(obj_slotIndex, grid_slotIndex.Transform);
                dot.Transform.LocalScale = Vector3.One;
                dot.SetActive(true);
                if (dot.GetComponent<SpriteWidget>() is { } sprite)
                {
                    list_slotIndex.Add(sprite);
                }
            }
        }

        StartRoutine(CoLayOut());
    }

    private SceneObject? Copy(SceneObject? template)
    {
        if (template is null || grid_notice is null)
        {
            return null;
        }

        var page = SceneObject.Instantiate(template, grid_notice.Transform);
        page.Transform.LocalScale = Vector3.One;
        page.SetActive(true);
        return page;
    }

    private IEnumerator CoLayOut()
    {
        // Puts the layout off to the routine's next step. Pages are placed before the scroll
        // position is reset, and the dots are coloured last because their index comes from that
        // position.
        yield return null;
        grid_notice?.Reposition();
        scrollview_notice?.ResetPosition();
        grid_slotIndex?.Reposition();
        RefreshUI();
        RefreshUI_SlotIndex();
    }

    /// <summary>
    /// Redraws every page; a passed reset first fetches the achievement list once and redraws on its
    /// reply whatever that list holds, so a list still holding a passed reset asks no more.
    /// </summary>
    public void RefreshUI() => RefreshUI(askIfDue: true);

    private void RefreshUI(bool askIfDue)
    {
        if (askIfDue && GX.pd.IsPassAchieveResetTime())
        {
            // Pages are not redrawn until the reply comes. Passing false there is what ends the
            // cycle: with true, a list still past its reset would be requested again and again.
            PvpAchievementClaim.RequestList(() => RefreshUI(askIfDue: false));
            return;
        }

        if (grid_notice is null)
        {
            return;
        }

        foreach (var page in grid_notice.Transform.Children)
        {
            var obj = page.SceneObject;
            obj.GetComponent<PVPSlotNotice_Rank>()?.RefreshUI();
            obj.GetComponent<PVPSlotNotice_Mission>()?.RefreshUI();
            obj.GetComponent<PVPSlotNotice_Image>()?.RefreshUI();
        }
    }

    public void ResetPvpNotice_Rank()
    {
        if (grid_notice is null)
        {
            return;
        }

        foreach (var page in grid_notice.Transform.Children)
        {
            page.SceneObject.GetComponent<PVPSlotNotice_Rank>()?.ResetData();
        }
    }

    public void ResetAutoScrollTime() => fAutoScrollTime = Grace;

    public void OnPressSlot(bool press)
    {
        var pointer = SceneObject.World.FindService<Engine.Input.InputState>()?.PointerPosition ?? Vector2.Zero;
        if (press)
        {
            isPress = true;
            posPointer = pointer;
            return;
        }

        isPress = false;
        fAutoScrollTime = Grace;
        // Moving the pointer from 500 to 420 gives -80, a drag to the left, which leads to a later
        // page.
        SnapTo(SnapPage(pointer.X - posPointer.X));
    }

    /// <summary>The page a release snaps to: past the dead zone the next page in the drag's direction, else the nearest.</summary>
    public int SnapPage(float dragX)
    {
        float width = grid_notice?.CellWidth ?? PagePitch;
        // Strip offset counted in pages, positive because the strip moves left. At X -600 with the
        // default pitch p is about 1.34: a left drag snaps to page 2, a right drag to page 1.
        float p = -StripX / (width == 0f ? PagePitch : width);
        int page = MathF.Abs(p) > SnapDeadZone ? (dragX <= 0f ? (int)MathF.Ceiling(p) : (int)MathF.Floor(p)) : (int)MathF.Round(p);
        // The inner Max keeps the upper bound at 0 for an empty list; Math.Clamp throws when the
        // maximum is below the minimum.
        return Math.Clamp(page, 0, Math.Max(list_active_noticeboardDB.Count - 1, 0));
    }

    private void SnapTo(int page)
    {
        if (scrollview_notice is null || list_active_noticeboardDB.Count == 0)
        {
            return;
        }

        // Takes the pitch from the measured content width shared among the active rows, unlike
        // SetAutoScrollView, which uses the constant.
        float pitch = scrollview_notice.Bounds.Size.X / list_active_noticeboardDB.Count;
        SpringPanel.Begin(scrollview_notice.SceneObject, new Vector2(-pitch * page, scrollview_notice.Transform.LocalPosition.Y), SnapStrength);
    }

    public void SetAutoScrollView(int slot_index)
    {
        fAutoScrollTime = Grace;
        if (scrollview_notice is not null)
        {
            // Page 2 gives a target X of about -893.24.
            SpringPanel.Begin(scrollview_notice.SceneObject, new Vector2(slot_index * -PagePitch, 0f), RotateStrength);
        }
    }

    private float StripX => scrollview_notice?.Transform.LocalPosition.X ?? 0f;

    protected override void Update()
    {
        if (!isInit)
        {
            return;
        }

        // Must run before the timer step, so that an automatic turn starts from the page the
        // player dragged to. Unscaled time keeps the board turning at the same pace whatever the
        // game speed.
        RefreshUI_SlotIndex();
        RefreshUI_AutoScrollView(SceneObject.World.Clock.UnscaledDeltaTime);
    }

    public void RefreshUI_AutoScrollView(float delta)
    {
        if (isPress)
        {
            return;
        }

        fAutoScrollTime += delta;
        // Counting starts at -0.5, so a period of 5 turns the page after about 5.5 seconds.
        if (fAutoScrollTime <= DEFINE_AUTO_SCROLL_TIME)
        {
            return;
        }

        current_slotIndex++;
        if (current_slotIndex >= list_active_noticeboardDB.Count)
        {
            current_slotIndex = 0;
        }

        SetAutoScrollView(current_slotIndex);
    }

    public void RefreshUI_SlotIndex()
    {
        if (list_slotIndex.Count == 0)
        {
            return;
        }

        float width = grid_notice?.CellWidth ?? PagePitch;
        // X -700 gives about 1.57, so the third dot lights. The clamp keeps an end dot lit when
        // the strip is dragged past either end, and the width check avoids a division by zero.
        current_slotIndex = Math.Clamp((int)MathF.Round(-StripX / (width == 0f ? PagePitch : width)), 0, list_slotIndex.Count - 1);
        for (int i = 0; i < list_slotIndex.Count; i++)
        {
            list_slotIndex[i].Color = GameData.ToColor(i == current_slotIndex ? DotOn : DotOff);
        }
    }
}
