/*
 * Times two lobby reward paths on a headless host whose renderer is a NullRenderer. Setup builds
 * the lobby once over the sample tables, and both benchmarks then share that world, stepping it by
 * hand in fixed frames, so whatever one run leaves in the scene is there for the next.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Events;
using Game.Lobby;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Bench;

/// <summary>
/// The mailbox's list reply of 200 mails (the map replaced, sorted, the list redrawn and laid out
/// in one frame), and a claim-all's fly-in of 50 goods icons from the pool, flown out over a
/// second of frames until all are back.
/// </summary>
[MemoryDiagnoser]
public class RewardBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost _host = null!;
    private MainScene _lobby = null!;
    private PopPost _post = null!;
    private T_WEB_MAIL_GET_USER_MAILLIST _reply = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The context goes in before the tables, because the loader fills the game data reached
        // through GX.gd and throws if loading fails.
        GameContext.Install(_host.World, new GameContext(new GameData()));
        SampleTables.LoadIntoCurrentWorld();
        UITemplates.Register(_host.World);
        ObjectPool.Instance.Init();
        var root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        root.Renderer = new NullRenderer();
        _lobby = MainScene.Build(root.Transform, null);
        _lobby.SceneObject.SetActive(true);
        _post = (PopPost)_lobby.pop!.cPopPost!;
        _post.InitList();
        string[] items = ["gold", "equip:EQ_sword_01", "friend:FR_001", "avatar:AV_001", "box:erand", "oracle:100/soul_stone:20", "alchemy:slot"];
        // Uids run from 1 to 200 without repeats. Mail 30 gets items[2], the friend, and expires
        // on day 3 at hour 6; multiples of 9 carry "-1" instead.
        _reply = new T_WEB_MAIL_GET_USER_MAILLIST
        {
            tbl_user_mail_list = [.. Enumerable.Range(1, 200).Select(i => new T_WEB_USER_MAIL
            {
                mail_uid = i,
                message_title = "#mail_title_welcome",
                message_content = "#mail_desc_welcome",
                reward_item = items[i % items.Length],
                reward_item_amount = i,
                mail_expired_datetime = i % 9 == 0 ? "-1" : new DateTime(2027, 1, 1 + (i % 28), i % 24, 0, 0).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            })],
        };
        // One untimed step keeps the lobby's first frame out of the measurements.
        _host.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int MailListReplyOf200()
    {
        _post.CallbackGetMailList(_reply);
        _host.Step(Frame);
        return _post.mails.Count;
    }

    [Benchmark]
    public int FlyInOf50Icons()
    {
        var fg = _lobby.foregroundMgr!;
        fg.ShowRewardEffect("gold", Vector3.Zero, 50, blingEff: false, playSound: false);
        // Sixty steps of 1/60 s make one second, so the figure covers the flight as well as the
        // launch.
        for (int i = 0; i < 60; i++)
        {
            _host.Step(Frame);
        }

        return fg.skippedIcons;
    }
}
