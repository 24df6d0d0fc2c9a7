using Engine.Randomness;
using Game.Startup;

namespace Game.Net;

// What the command builders read from their neighbours, kept in the current world's game context.
public sealed partial class ZIRizoVozoror
{
    private static ContextHooks Hooks => GameContext.Current.Get<ContextHooks>();

    private sealed class ContextHooks
    {
        public Func<(long play_time, long kill_count)> zoneRunRecord = static () => (0L, 0L);
        public Func<long> purchaseServerSeconds = static () => MgrTime.Instance.GetCurrentTime();
        public Action<string> sendAttributionEvent = static name => LogoScene.Managers.SendAttributionEvent(name);

        // Order ids of test purchases; seeded so runs repeat.
        public readonly SeededRandom testOrderRandom = new(0x7E57);
    }
}
