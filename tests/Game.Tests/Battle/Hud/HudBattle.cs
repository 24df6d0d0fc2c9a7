using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using LocalServer.Account;
using LocalServer.Zones;

namespace Game.Tests.Battle.Hud;

/// <summary>A headless battle in the shared harness, stopped once the hero stands on the field, with automatic skills off so the tests set the cool-downs.</summary>
internal sealed class HudBattle : IDisposable
{
    public HudBattle(string zone_id = "ZN_001", Action<ServerHero>? hero = null)
    {
        Run = new ZoneHarness(hero: h =>
        {
            h.Zones.AddRange([new ServerZone("ZA_001", 0, 1), new ServerZone("ZD_001", 0, 1)]);
            h.AddGoods("dungeon_freeticket", 10);
            h.AddGoods("abyss_stone", 10);
            hero?.Invoke(h);
        });
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        GX.gd.SetSkillAuto(false);
        Run.Enter(zone_id);
        Assert.True(Run.RunUntil(() => Run.Gm?.cHero is { isDead: false } && Run.Gm.um?.cGameStageUI?.isInit == true, 30), "no hero on the field");
    }

    public ZoneHarness Run { get; }

    public GameManager Gm => Run.Gm!;

    public UIManager Um => Gm.um!;

    public HeroUnit Hero => Gm.cHero!;

    public void Step(int frames = 1) => Run.Step(frames);

    public void RunFor(double seconds) => Run.RunFor(seconds);

    public void Dispose() => Run.Dispose();
}
