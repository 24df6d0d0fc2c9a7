/*
 * Exercises three pieces of UI on a UIBed: the notice dots NoticeManager switches on a lobby, the
 * tooltip that OpenToolTip widgets share through their host, and the picture gallery. The
 * constructor registers the UI templates first, since the tooltip and gallery tests instantiate
 * theirs by path. NoticeManager.Instance is shared between tests, so each notice test sets the
 * members it relies on before it triggers a refresh.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Data.Tables;
using Game.UI;

namespace Game.Tests.UI;

public sealed class NoticeAndGalleryTests : IDisposable
{
    private readonly UIBed _ui = new();

    public NoticeAndGalleryTests() => UITemplates.Register(_ui.Host.World);

    public void Dispose()
    {
        // The list hangs off the static GX.gd, so a title added by one test could otherwise light
        // the Title dot in a later one.
        GX.gd.newTitleItemList.Clear();
        _ui.Dispose();
    }

    /// <summary>
    /// A lobby whose answers the test controls: On holds the dots whose check succeeds, Dots the
    /// objects to switch, and Asked the checks made so far.
    /// </summary>
    private sealed class Lobby : INoticeLobby
    {
        public readonly Dictionary<NoticeDot, SceneObject> Dots = new();
        public readonly HashSet<NoticeDot> On = new();
        public readonly List<NoticeDot> Asked = new();

        public Lobby()
        {
            // Each enum value gets an object, so the indexer in GetNoti finds any defined dot.
            // They start inactive, so a dot seen on was switched on during the test.
            foreach (var dot in Enum.GetValues<NoticeDot>())
            {
                Dots[dot] = new SceneObject("noti_" + dot);
                Dots[dot].SetActive(false);
            }
        }

        public bool HasGuild { get; set; }

        public SceneObject? GetNoti(NoticeDot dot) => Dots[dot];

        public bool IsNotiOn(NoticeDot dot)
        {
            // Recorded before answering, which lets a test prove that a locked dot's check was not
            // even run.
            Asked.Add(dot);
            return On.Contains(dot);
        }

        public bool Shown(NoticeDot dot) => Dots[dot].ActiveSelf;
    }

    [Fact]
    public void Dots_follow_their_checks_locked_ones_stay_off_unasked_and_the_hint_option_reads_from_the_settings()
    {
        var lobby = new Lobby();
        // Friend is due here but must stay dark because of the closed content below. Title is left
        // out on purpose: its dot is lit by the new title entry, not by the lobby's answer.
        lobby.On.UnionWith([NoticeDot.Post, NoticeDot.Friend, NoticeDot.Material]);
        GX.gd.newTitleItemList.Add(new TitleDB());
        var notice = NoticeManager.Instance;
        notice.isContentClosed = index => index == 13;
        // Stored before SetMainScene, after which isNotiOptionOn must read false.
        _ui.Host.World.Settings!.SetInt(NoticeManager.OptionKey, 0);
        notice.SetMainScene(lobby);

        Assert.False(notice.isNotiOptionOn);
        Assert.True(lobby.Shown(NoticeDot.Post));
        Assert.True(lobby.Shown(NoticeDot.Material));
        Assert.True(lobby.Shown(NoticeDot.Title));
        Assert.False(lobby.Shown(NoticeDot.Friend));
        Assert.DoesNotContain(NoticeDot.Friend, lobby.Asked);
        Assert.False(notice.IsLockMainSceneIcon(-1));
    }

    /// <summary>
    /// Shown equals guild and (due or chat). The first row proves that a lit chat dot counts for
    /// nothing without a guild.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, false)]
    public void The_guild_dot_needs_a_guild_and_then_follows_attendance_requests_or_the_chat_dot(bool guild, bool due, bool chat, bool shown)
    {
        var lobby = new Lobby { HasGuild = guild };
        if (due)
        {
            lobby.On.Add(NoticeDot.Guild);
        }

        // The chat state is passed through the object itself, not through On, so it has to be set
        // before SetMainScene refreshes the dots.
        lobby.Dots[NoticeDot.Chat].SetActive(chat);
        var notice = NoticeManager.Instance;
        notice.isContentClosed = null;
        notice.SetMainScene(lobby);
        Assert.Equal(shown, lobby.Shown(NoticeDot.Guild));
    }

    [Fact]
    public void SetActiveNoti_restarts_a_dot_that_is_on_and_RefreshNoti_without_a_lobby_does_nothing()
    {
        var dot = new SceneObject("dot");
        var restarts = dot.AddComponent<EnableCounter>();
        NoticeManager.SetActiveNoti(dot, true);
        // One enable comes from adding the counter to an active object, the second from
        // SetActiveNoti switching the dot off and on again.
        Assert.Equal(2, restarts.Enables);
        var notice = NoticeManager.Instance;
        // With neither a lobby nor a way to find one, the refresh has to return quietly; the test
        // passes if nothing throws.
        notice.main = null;
        notice.findMainScene = null;
        notice.RefreshNoti();
    }

    private sealed class EnableCounter : Component
    {
        public int Enables;

        protected override void OnEnable() => Enables++;
    }

    [Fact]
    public void The_tooltip_opens_left_of_its_widget_by_its_own_width_mirrored_and_follows_the_second_widget()
    {
        var tip = Assets.Instantiate(GenericToolTip.TemplatePath, _ui.Root.Transform)!.GetComponent<GenericToolTip>()!;
        // Both widgets get the same host and so the same tooltip, which is how settings left over
        // from the first one would show up.
        var host = new Host { cToolTip = tip };
        var first = new SceneObject("First", _ui.Root.Transform).AddComponent<OpenToolTip>();
        first.Transform.LocalPosition = new Vector3(200, 50, 0);
        first.Main = host;
        first.Viewtype = ToolTipSide.Left;
        first.SetData("Gold", "Buys things", null);
        var second = new SceneObject("Second", _ui.Root.Transform).AddComponent<OpenToolTip>();
        second.Transform.LocalPosition = new Vector3(-100, 0, 0);
        second.Main = host;
        second.Viewtype = ToolTipSide.Right;
        second.s_TitleName = "Gem";

        first.OnPress(true);
        Assert.True(tip.SceneObject.ActiveSelf);
        // The left side shifts the tooltip by 320, from x 200 to -120, and keeps y at 50.
        Assert.Equal(new Vector3(200 - 320, 50, 0), tip.Transform.LocalPosition);
        Assert.Equal(SpriteFlip.Horizontally, tip.spr_bg!.Flip);
        Assert.Equal("Buys things", tip.lb_Info!.Text);
        first.OnPress(false);
        Assert.False(tip.SceneObject.ActiveSelf);
        second.OnPress(true);
        // The right side uses the widget's own position without a shift, and the flip left by the
        // first widget must be undone.
        Assert.Equal(new Vector3(-100, 0, 0), tip.Transform.LocalPosition);
        Assert.Equal("Gem", tip.lb_Title!.Text);
        Assert.Equal(SpriteFlip.Nothing, tip.spr_bg.Flip);
    }

    private sealed class Host : IToolTipHost
    {
        public GenericToolTip? cToolTip { get; set; }
    }

    [Fact]
    public void The_gallery_wraps_both_ways_keeps_its_picture_across_closing_and_never_zooms_below_01()
    {
        var gallery = Assets.Instantiate(PopGallery.TemplatePath, _ui.Root.Transform)!.GetComponent<PopGallery>()!;
        // The arrays are filled before activation, because the first picture's name is expected as
        // soon as the object is active.
        gallery.textureArray = ["Textures/Illust/a", "Textures/Illust/b", "Textures/Illust/c"];
        gallery.nameArray = ["Ann", "Bo", "Cy"];
        gallery.SceneObject.SetActive(true);
        Assert.Equal("Illustrated by Ann", gallery.name!.Text);
        // Left from index 0 wraps to 2, the last of three pictures; the later step right wraps
        // from 2 back to 0.
        gallery.OnClickLeft();
        Assert.Equal(2, gallery.index);
        // Shrinks the picture so that the next step can prove that changing pictures restores full
        // scale.
        gallery.SetTextureSize(0.5f);
        gallery.OnClickRight();
        Assert.Equal(0, gallery.index);
        Assert.Equal(Vector3.One, gallery.pictureTexture!.Transform.LocalScale);

        for (int i = 0; i < 40; i++)
        {
            // Two points 200 apart, each moving 3 inwards. Forty rounds are enough to reach the
            // lower limit, where the scale must stop at 0.1.
            gallery.UpdatePinchZoom(new Vector2(100, 0), new Vector2(-3, 0), new Vector2(-100, 0), new Vector2(3, 0));
        }

        Assert.Equal(0.1f, gallery.pictureTexture.Transform.LocalScale.X, 4);
        // A slight outward move of 0.4 leaves the scale at 0.1 to four decimals.
        gallery.UpdatePinchZoom(new Vector2(100, 0), new Vector2(0.4f, 0), new Vector2(-100, 0), new Vector2(0, 0));
        Assert.Equal(0.1f, gallery.pictureTexture.Transform.LocalScale.X, 4);
        gallery.OnClickReset();
        Assert.Equal(Vector3.One, gallery.pictureTexture.Transform.LocalScale);

        // Moves on to index 1 before closing, so that reopening with "Bo" shows the index survives
        // and is not reset to the first picture.
        gallery.OnClickRight();
        gallery.OnClickSkip();
        Assert.False(gallery.SceneObject.ActiveSelf);
        gallery.SceneObject.SetActive(true);
        Assert.Equal("Illustrated by Bo", gallery.name.Text);
    }
}
