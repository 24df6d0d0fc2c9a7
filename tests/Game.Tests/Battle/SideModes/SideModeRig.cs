using Game.Battle.Flow;
using Game.Battle.View;
using Game.Platform;
using Game.Tests.Battle.Run;

namespace Game.Tests.Battle.SideModes;

/// <summary>The real battle scene (no hero, a recording transport) for the HUD's side modes as the screen builds them.</summary>
internal sealed class SideModeRig : IDisposable
{
    public BattleSceneRig Scene { get; } = new();

    public GameManager Gm => Scene.Gm;

    public UIManager Um => Scene.Um;

    public AutoPlayGame Auto => Um.cGameStageUI!.cAutoPlayGame!;

    public GameMacroCheck Macro => Um.cGameMacroCheck!;

    public GameAloneMode Alone => Um.cGameAloneMode!;

    public GameCineMode Cine => Um.cGameCineMode!;

    /// <summary>The ticker's text while it shows, else null.</summary>
    public string? Ticker => Um.cLineMsg is { bStart: true } line ? line.txt_msg?.Text : null;

    public void Step(int frames = 1, float dt = 0.1f) => Scene.Step(frames, dt);

    public void Dispose() => Scene.Dispose();
}

/// <summary>A battery that reads what the test says.</summary>
internal sealed class FixedBattery(int level, int scale, bool present = true, bool fitted = true) : IDeviceBattery
{
    public bool IsFitted => fitted;

    public bool TryRead(out int level1, out int scale1)
    {
        (level1, scale1) = (level, scale);
        return present;
    }
}
