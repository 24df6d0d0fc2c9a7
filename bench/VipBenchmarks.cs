using BenchmarkDotNet.Attributes;
using Game.Events.Vip;
using Game;
using Game.Events;
using Game.UI;

namespace Bench;

/// <summary>
/// The VIP screen over a lobby, an account of 2,000 VIP points: opened from the lobby's VIP button
/// to its redraw and the strip centred on the marker a frame later, both frames laid out and drawn,
/// then shut (goal under 16 ms of CPU); and one frame of the gift strip scrolled by a few units,
/// its cells wrapping round the ring every pitch (goal: nothing allocated after the first). Short
/// run under load: opened in 142 us (4.7 KB), a scrolled strip frame 56 us and 11 B, as the lobby's
/// own frame.
/// </summary>
[MemoryDiagnoser]
public class VipBenchmarks
{
    private LobbyBench _bench = null!;
    private PopVip _vip = null!;
    private float _at;
    private float _step = 7f;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new LobbyBench();
        GX.pd.vipPoint = 2000;
        _vip = (PopVip)_bench.Lobby.pop!.cPopVip!;
        for (int i = 0; i < 3; i++)
        {
            OpenVip();
        }
    }

    [GlobalSetup(Target = nameof(StripScrollFrame))]
    public void SetupStrip()
    {
        Setup();
        _bench.Lobby.UIBtn_Interface!.OnClickVip();
        _bench.Until(() => _vip.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock, "the VIP screen");
        for (int i = 0; i < 200; i++)
        {
            StripScrollFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void OpenVip()
    {
        _bench.Lobby.UIBtn_Interface!.OnClickVip();
        _bench.Frame();
        _bench.Frame();
        if (!_vip.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException("the VIP screen does not open here: the benchmark would time nothing");
        }

        PopStack.CloseAt(_vip);
        PopAnimCtrl.isAnimLock = false;
    }

    [Benchmark]
    public void StripScrollFrame()
    {
        // Back and forth over the whole strip, so cells keep wrapping round the ring.
        _at += _step;
        if (_at is < 0f or > 250f)
        {
            _step = -_step;
        }

        _vip.SetScrollPositionAndOffset(_at);
        _bench.Frame();
    }
}
