using Engine.Randomness;
using Game.Data;

namespace Game.Battle.Flow;

/// <summary>
/// The fight's one random source, kept by the world's game context
/// (<see cref="GameContext.battleRandom"/>). Each battle scene (normal play and PVP) reseeds it when
/// it starts, with <see cref="Seed"/> (<see cref="DefaultSeed"/> unless a test, replay or tool set
/// another), and hands it to the game data as <see cref="GameData.rateRandom"/> for the fight, so a
/// fight run headless from one seed draws the same numbers every time. Battle code draws only from
/// <see cref="random"/>; leaving the battle scene gives the game data its own source back.
/// </summary>
public sealed class BattleRandom
{
    public const int DefaultSeed = 0x0BA771E;

    private SeededRandom? _dataOwnRandom;

    /// <summary>The seed the next battle scene starts from.</summary>
    public int Seed { get; set; } = DefaultSeed;

    /// <summary>The seed the running (or last) fight started from.</summary>
    public int StartedSeed { get; private set; } = DefaultSeed;

    /// <summary>A battle scene is running: the game data's chance test draws from <see cref="random"/>.</summary>
    public bool InFight => _dataOwnRandom is not null;

    /// <summary>The source every draw of battle code comes from.</summary>
    public SeededRandom random { get; } = new(DefaultSeed);

    /// <summary>The current world's fight source.</summary>
    public static SeededRandom Current => GameContext.Current.battleRandom.random;

    /// <summary>
    /// The battle scene starts: reseeds the source with <see cref="Seed"/> and makes it the game
    /// data's chance source until <see cref="EndScene"/>.
    /// </summary>
    public void StartScene(GameData gd)
    {
        StartedSeed = Seed;
        random.Reseed(StartedSeed);
        if (_dataOwnRandom is null && !ReferenceEquals(gd.rateRandom, random))
        {
            _dataOwnRandom = gd.rateRandom;
        }

        gd.rateRandom = random;
    }

    /// <summary>The battle scene is left: the game data draws from its own source again; nothing outside a fight.</summary>
    public void EndScene(GameData gd)
    {
        if (_dataOwnRandom is null)
        {
            return;
        }

        if (ReferenceEquals(gd.rateRandom, random))
        {
            gd.rateRandom = _dataOwnRandom;
        }

        _dataOwnRandom = null;
    }

    /// <summary>An integer draw in [0, 100), the form of the battle's resist and incidence rolls.</summary>
    public static int DrawPercent() => Current.Range(0, 100);
}
