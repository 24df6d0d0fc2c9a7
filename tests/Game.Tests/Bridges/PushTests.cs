/*
 * Checks how BHPush picks server topics, passes on the push token and shows messages on the
 * current scene's banner, and that the first title start logs its install event. Each test gets
 * its own ScreenBed and a DesktopPushService placed in PlatformServices.Push, so what BHPush asks
 * of the service can be read back from _push. The platform, language and scene come from shared
 * static state, which a test sets before it calls BHPush. Tokens and messages take effect on a
 * frame, so the tests step the bed between Init or Deliver and the assertions.
 */
using Engine.Scene;
using Game.Bridges;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.UI;

namespace Game.Tests.Bridges;

public sealed class PushTests : IDisposable
{
    private readonly ScreenBed _bed = new();
    private readonly DesktopPushService _push = new();

    /// <summary>
    /// Field initializers run before this body, so the bed is already built when the service is put
    /// in place.
    /// </summary>
    public PushTests() => PlatformServices.Push = _push;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Servers 100, 101 and 102 give KOR, 200 gives ASIA, 300 gives US and 1 gives TEST. Server 5
    /// has no region, which leaves a trailing hyphen. Language NONE falls back to ENG, the Windows
    /// editor counts as android, and the desktop players get null instead of a topic.
    /// </summary>
    [Theory]
    [InlineData(E_RuntimePlatform.Android, E_LangType.JPN, 200, "/topics/android-JPN-ASIA")]
    [InlineData(E_RuntimePlatform.IPhonePlayer, E_LangType.ENG, 5, "/topics/ios-ENG-")]
    [InlineData(E_RuntimePlatform.Android, E_LangType.KOR, 101, "/topics/android-KOR-KOR")]
    [InlineData(E_RuntimePlatform.WindowsEditor, E_LangType.CHIS, 1, "/topics/android-CHIS-TEST")]
    [InlineData(E_RuntimePlatform.IPhonePlayer, E_LangType.CHIT, 300, "/topics/ios-CHIT-US")]
    [InlineData(E_RuntimePlatform.Android, E_LangType.NONE, 100, "/topics/android-ENG-KOR")]
    [InlineData(E_RuntimePlatform.IPhonePlayer, E_LangType.NONE, 102, "/topics/ios-ENG-KOR")]
    [InlineData(E_RuntimePlatform.WindowsPlayer, E_LangType.KOR, 200, null)]
    [InlineData(E_RuntimePlatform.OSXPlayer, E_LangType.ENG, 1, null)]
    public void The_topic_names_the_platform_the_language_and_the_servers_region(E_RuntimePlatform platform, E_LangType language, int server, string? topic)
    {
        PlatformServices.Runtime = platform;
        LanguageManager.Instance.eLangType = language;
        Assert.Equal(topic, BHPush.GetTopics(server));
    }

    [Fact]
    public void The_thirty_topics_left_hold_no_domestic_test_or_regionless_topic()
    {
        var list = BHPush.UnsubscribedTopics;
        Assert.Equal(30, list.Count);
        Assert.Equal(30, list.Distinct().Count());
        // The fixed positions pin the order as well as the content: topics without a region come
        // first, index 10 to 14 runs from KOR to ENG for US, and index 15 opens the ASIA run.
        Assert.Equal(["/topics/android-KOR", "/topics/android-CHIS"], list.Take(2));
        Assert.Equal(["/topics/android-KOR-US", "/topics/android-ENG-US", "/topics/android-KOR-ASIA"], [list[10], list[14], list[15]]);
        Assert.Equal("/topics/ios-ENG-ASIA", list[^1]);
        // Counting hyphens tells a region from a language. "/topics/android-KOR-KOR" has two and
        // must be absent, while "/topics/android-KOR" has one and belongs in the list.
        Assert.DoesNotContain(list, t => t.EndsWith("-KOR", StringComparison.Ordinal) && t.Count(c => c == '-') == 2);
        Assert.DoesNotContain(list, t => t.EndsWith("-TEST", StringComparison.Ordinal) || t.EndsWith('-'));
    }

    [Fact]
    public void Following_a_server_again_keeps_its_topic_and_a_domestic_topic_is_never_left()
    {
        LanguageManager.Instance.eLangType = E_LangType.KOR;
        BHPush.FollowServer(101);
        // Moving from 101 to 200 leaves the listed topics, but android-KOR-KOR is not among them,
        // so it stays beside the new one. android-KOR-ASIA is both left and joined on this move.
        BHPush.FollowServer(200);
        BHPush.FollowServer(200);

        // The leaving and the joining are applied in the order asked: the join after the leave stands.
        Assert.Equal(["/topics/android-KOR-KOR", "/topics/android-KOR-ASIA"], _push.Topics);
    }

    [Fact]
    public void The_token_is_empty_until_it_arrives_on_the_next_frame_and_the_same_for_the_installation()
    {
        BHPush.Instance.Init();
        Assert.Equal(string.Empty, NetServices.PushToken());
        _bed.Bed.Step();
        string token = NetServices.PushToken()!;
        Assert.Equal(64, token.Length);
        // The token is kept in the settings, which is why a newly made service gives the same one.
        Assert.Equal(token, _bed.World.Host.World.Settings!.GetString(DesktopPushService.TokenEntry));
        Assert.Equal(token, new DesktopPushService().Token());

        BHPush.Instance.Init();
        _bed.Bed.Step();
        Assert.Equal(token, BHPush.Instance.sToken);
    }

    /// <summary>
    /// Two separate reasons for an empty token: the service gives none on a device, or it would
    /// give one but the runtime is the editor. Three frames leave more than the one frame a token
    /// needs to arrive.
    /// </summary>
    [Theory]
    [InlineData(false, E_RuntimePlatform.Android)]
    [InlineData(true, E_RuntimePlatform.WindowsEditor)]
    public void Without_a_token_or_in_the_editor_the_requests_send_the_empty_token(bool gives, E_RuntimePlatform platform)
    {
        _push.GivesToken = gives;
        PlatformServices.Runtime = platform;
        BHPush.Instance.Init();
        _bed.Bed.Step(3);
        Assert.Equal(string.Empty, NetServices.PushToken());
    }

    /// <summary>
    /// The banner shows when the scene's kind fits the current scene type (MAIN with Lobby,
    /// GAME_PLAY with Battle, GAME_PVP with Pvp) and the scene object is active.
    /// </summary>
    [Theory]
    [InlineData(E_SceneType.MAIN, SceneUIKind.Lobby, true, true)]
    [InlineData(E_SceneType.GAME_PLAY, SceneUIKind.Battle, true, true)]
    [InlineData(E_SceneType.GAME_PVP, SceneUIKind.Pvp, true, true)]
    [InlineData(E_SceneType.MAIN, SceneUIKind.Battle, true, false)]
    [InlineData(E_SceneType.INTRO, SceneUIKind.Lobby, true, false)]
    [InlineData(E_SceneType.MAIN, SceneUIKind.Lobby, false, false)] // the lobby gone while the loading scene runs
    public void A_message_shows_on_the_banner_of_the_current_scene_kind(E_SceneType current, SceneUIKind owner, bool shown, bool expected)
    {
        var scene = new SceneObject("Scene", _bed.Root.Transform).AddComponent<SceneWithBanner>();
        scene.Kind = owner;
        scene.Banner = Banner(scene.Transform);
        // Switched off first, so that an active banner afterwards can be the message's doing
        // alone.
        scene.Banner.SceneObject.SetActive(false);
        scene.SceneObject.SetActive(shown);
        _bed.gd.curScene = current;
        BHPush.Instance.Init();
        var told = new List<string>();
        _push.Notify = told.Add;

        _push.Deliver("Double gold until midnight");
        _bed.Bed.Step();
        Assert.Equal(expected, scene.Banner.SceneObject.ActiveSelf);
        Assert.Equal(expected ? "Double gold until midnight" : string.Empty, expected ? scene.Banner.lb_pushMsg!.Text : string.Empty);
        // Notify hears the message once in each row, also where no banner shows.
        Assert.Equal(["Double gold until midnight"], told);
    }

    [Fact]
    public void A_message_without_a_notification_shows_nothing()
    {
        var scene = new SceneObject("Scene", _bed.Root.Transform).AddComponent<SceneWithBanner>();
        scene.Banner = Banner(scene.Transform);
        scene.Banner.SceneObject.SetActive(false);
        _bed.gd.curScene = E_SceneType.MAIN;
        BHPush.Instance.Init();
        // The scene matches, since Kind defaults to Lobby and the current scene is MAIN, so the
        // null notification is what keeps the banner off.
        _push.Deliver(new PushMessage("desktop", null));
        _bed.Bed.Step();
        Assert.False(scene.Banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_start_of_an_installation_logs_app_installed_to_the_push_services_analytics_once()
    {
        var attribution = new DesktopAttribution(null);
        using (var rig = new Game.Tests.Startup.TitleRig(setUp: _ => PlatformServices.Attribution = attribution))
        {
            rig.Frames(2);
            // Taken from PlatformServices while the rig runs, because the service in place then
            // need not be _push.
            var push = (DesktopPushService)PlatformServices.Push;
            Assert.Equal(["app_installed"], push.Events);
            Assert.DoesNotContain(attribution.Events, e => e.Name == "app_installed");
            Assert.Equal(1, rig.Host.World.Settings!.GetInt(Game.Startup.TitleScene.InstallEventKey));
        }
    }

    private PushMsg Banner(Transform parent) =>
        PushMsg.Make(Engine.Resources.ResourceStore.Of(_bed.World.Host.World), parent)!;

    /// <summary>
    /// A minimal scene whose kind a test can set freely. It is a Component so that its object can
    /// be switched off like a real scene's, and its null cLineMsg leaves the banner as the one
    /// place for a message.
    /// </summary>
    private sealed class SceneWithBanner : Component, ISceneUI
    {
        public SceneUIKind Kind { get; set; } = SceneUIKind.Lobby;

        public PushMsg? Banner { get; set; }

        public SceneUIKind SceneKind => Kind;

        public LineMsg? cLineMsg => null;

        public PushMsg? cPushMsg => Banner;
    }
}
