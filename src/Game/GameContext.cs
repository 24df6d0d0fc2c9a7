using Engine.Hosting;
using Engine.Scene;
using Game.Account;
using Game.Battle.Flow;
using Game.Data;
using Game.UI;

namespace Game;

/// <summary>
/// The game's state for one engine world: the account copy (<see cref="pd"/>), the run state of the
/// game data (<see cref="gd"/>), the popup stack and its animation lock, the singleton managers and
/// the state of every holder the game reaches by a static name (<c>GX.pd</c>, <c>PopStack</c>,
/// <c>NetServices</c>, <c>Singleton&lt;T&gt;.Instance</c>, ...), which all read the context of the
/// current world. Loaded tables are immutable and may be shared between contexts
/// (<see cref="GameData.ShareTablesOf"/>). The program has one world and so one context; each test
/// builds its own, and two worlds stepped side by side never see each other's state.
/// </summary>
public sealed class GameContext
{
    private readonly Dictionary<Type, object> _states = new();
    private readonly Dictionary<Type, Component> _singletons = new();

    public GameContext()
        : this(new GameData())
    {
    }

    public GameContext(GameData data)
    {
        gd = data;
        pd = new PersistData(data);
    }

    /// <summary>The context of the current world.</summary>
    public static GameContext Current => Of(World.Current);

    /// <summary>The current world's context if it has one yet; null otherwise (nothing is made).</summary>
    public static GameContext? Find() => World.CurrentOrNull?.FindService<GameContext>();

    /// <summary>The game data: its tables and the client's run state.</summary>
    public GameData gd { get; }

    /// <summary>The account's working copy.</summary>
    public PersistData pd { get; }

    /// <summary>The open popups that take the back key, oldest first.</summary>
    public List<PopStackBase> popList { get; } = new();

    /// <summary>The open popups of the PVP scene, oldest first; emptied when the scene starts.</summary>
    public List<Pvp.Scene.PVPPopupBase> pvpPopList { get; } = new();

    /// <summary>A popup is opening or closing: clicks elsewhere wait.</summary>
    public bool isAnimLock { get; set; }

    /// <summary>How the protocol's requests leave when the sender has none of its own; null for the engine's HTTP service.</summary>
    public Net.IWebTransport? Transport { get; set; }

    /// <summary>The fight's random source, reseeded when a battle scene starts.</summary>
    public BattleRandom battleRandom => Get<BattleRandom>();

    /// <summary>The world's context, made (with empty tables) on first use.</summary>
    public static GameContext Of(World world) => world.GetService(static _ => new GameContext());

    /// <summary>Gives a world this context; refused once the world has one.</summary>
    /// <exception cref="InvalidOperationException">The world has a context already.</exception>
    public static GameContext Install(World world, GameContext context)
    {
        if (!ReferenceEquals(world.GetService(_ => context), context))
        {
            throw new InvalidOperationException("This world has a game context already.");
        }

        return context;
    }

    /// <summary>The context's instance of a holder's state, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_states.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            _states[typeof(T)] = state;
        }

        return (T)state;
    }

    /// <summary>The live singleton of this type, or null.</summary>
    internal T? FindSingleton<T>() where T : Component =>
        _singletons.TryGetValue(typeof(T), out var c) && Component.Exists(c) ? (T)c : null;

    internal void SetSingleton<T>(T instance) where T : Component => _singletons[typeof(T)] = instance;

    /// <summary>Whether this component is the singleton of its type here, destroyed or not.</summary>
    internal bool HoldsSingleton<T>(T component) where T : Component =>
        _singletons.TryGetValue(typeof(T), out var c) && ReferenceEquals(c, component);
}
