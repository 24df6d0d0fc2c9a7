using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Account;
using Game.Net.Records;
using Game.Equipment;
using Game.UI;
using LocalServer.Hosting;

namespace Bench;

/// <summary>
/// The equipment screen's growth popups over a lobby signed in on an in-process peer, with 2,000
/// pieces held: each popup (enhance, reforge, promotion, evolution) opened on a piece to its first
/// drawn frame; a promotion switch turned on and off over the 2,000 pieces; and a 50-try enhance
/// reply replayed, measured from its second step to the start of its last (49 steps of 0.3 s at
/// 60 frames a second, each frame drawn). Targets: an opening under 16 ms of CPU, a switch under
/// 2 ms, 0 B for the replay's steps after the first.
/// </summary>
[MemoryDiagnoser]
public class GrowthPopupBenchmarks
{
    private const int Held = 2_000;
    private const int Tries = 50;
    private const float Frame = 1f / 60f;

    private InProcessServer _peer = null!;
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopEquip _hub = null!;
    private EquipData _piece = null!;
    private T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL _reply = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _peer = InProcessServer.Open();
        _host = new HeadlessHost();
        (_root, _, _hub) = HeldEquipLobby.Open(_host, _peer, "growth-bench-guest", Held);
        var pd = GX.pd;

        // Goods enough that every cost shows as affordable; the replay itself charges nothing here.
        (pd.gold, pd.piece_equip) = (1_000_000_000, 1_000_000);
        _host.RunFor(1.0);
        _piece = pd.equipItemList.First(e => e.equip_uid < 100_000 && e.Grade == 1);
        _piece.item_rarity = 5;
        _piece.Level = 10;

        // Successes and falls in turn, so the gauge, the level, the costs and the fail points change on every step.
        string[] words = new string[Tries];
        for (int i = 0; i < Tries; i++)
        {
            words[i] = (i % 4) switch { 0 => "FAIL", 1 => "SUCCESS", 2 => "FAIL", _ => "DOWN" };
        }

        // As the server's reply: the words and what the series spent, so the top bar counts the gold down on every step.
        _reply = new T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL
        {
            result = words,
            goods_data = new T_WEB_GOODS_DATA { client_goods_data = new T_WEB_CLIENT_GOODS_DATA { minus_goods = ["gold:0:5000000", "piece_equip:0:500"] } },
        };
        for (int i = 0; i < 5; i++)
        {
            OpenEnhance();
            OpenReforge();
            OpenPromotion();
            OpenEvolution();
            PromotionSwitch();
            StartReplay();
            EnhanceReplaySteps();
            CloseAll();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private void Draw()
    {
        _host.Step(Frame);
        _root.Render(_renderer);
    }

    private void CloseAll()
    {
        foreach (var pop in new Engine.Scene.Component?[] { _hub.Enhance, _hub.Reforge, _hub.Promotion, _hub.Evolution })
        {
            pop?.SceneObject.SetActive(false);
        }

        PopStack.popList.Clear();
        PopStack.popList.Add(_hub);
        PopAnimCtrl.isAnimLock = false;
        _host.Step(Frame);
    }

    [Benchmark]
    public void OpenEnhance()
    {
        CloseAll();
        _hub.Enhance!.OpenUI(_piece);
        Draw();
    }

    [Benchmark]
    public void OpenReforge()
    {
        CloseAll();
        _hub.Reforge!.OpenUI(_piece, _hub.cPopEquipInfo!);
        Draw();
    }

    [Benchmark]
    public void OpenPromotion()
    {
        CloseAll();
        _hub.OpenPromotion(_piece);
        Draw();
    }

    [Benchmark]
    public void OpenEvolution()
    {
        CloseAll();
        _hub.OpencPopEvolution(_piece);
        _hub.Evolution!.SceneObject.SetActive(true);
        Draw();
    }

    /// <summary>The normal grade's switch on, filling the room from the 2,000 pieces, and off again.</summary>
    [Benchmark]
    public void PromotionSwitch()
    {
        var promotion = _hub.Promotion!;
        if (!promotion.SceneObject.ActiveSelf)
        {
            CloseAll();
            _hub.OpenPromotion(_piece);
            _host.Step(Frame);
        }

        promotion.OnClickNormalAll();
        promotion.OnClickNormalAll();
    }

    /// <summary>The reply taken in and its first step shown, outside the measured steps.</summary>
    [IterationSetup(Target = nameof(EnhanceReplaySteps))]
    public void StartReplay()
    {
        CloseAll();
        _piece.Level = 10;
        var enhance = _hub.Enhance!;
        enhance.OpenUI(_piece);
        Draw();
        enhance.previous_level = _piece.Level;
        enhance.CallbackEnhanceUserItemLevel(_reply);
        Draw();
    }

    /// <summary>Steps 2 to 50 of the replay, each 0.3 s of drawn frames.</summary>
    [Benchmark]
    public void EnhanceReplaySteps()
    {
        var enhance = _hub.Enhance!;
        for (int guard = 0; enhance.index_listResult < Tries && guard < Tries * 40; guard++)
        {
            Draw();
        }
    }
}
