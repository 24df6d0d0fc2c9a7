using Engine.Randomness;
using Game.Data;

namespace Game.Battle.Flow;

/// <summary>
/// The fight's random sources, kept by the world's game context
/// (<see cref="GameContext.battleRandom"/>). Each battle scene (normal play and PVP) reseeds them when
/// it starts, from <see cref="Seed"/> (<see cref="DefaultSeed"/> unless a test, replay or tool set
/// another), and hands the simulation source to the game data as <see cref="GameData.rateRandom"/>
/// for the fight, so a fight run headless from one seed draws the same numbers every time. What
/// decides the fight draws from <see cref="random"/>; what only shows it (damage labels, the camera's
/// shake, effect pieces), and is skipped when the player hides it, draws from <see cref="cosmetic"/>,
/// so the display options never shift the fight's draws. Leaving the battle scene gives the game data
/// its own source back.
/// </summary>
public sealed class BattleRandom
{
    public const int DefaultSeed = 0x0BA771E;

    // Mixed into the fight's seed for the cosmetic source, so its stream is not the simulation's.
    private const int CosmeticSalt = 0x5EE5C0DE;

    private SeededRandom? _dataOwnRandom;

    /// <summary>The seed the next battle scene starts from.</summary>
    public int Seed { get; set; } = DefaultSeed;

    /// <summary>The seed the running (or last) fight started from.</summary>
    public int StartedSeed { get; private set; } = DefaultSeed;

    /// <summary>A battle scene is running: the game data's chance test draws from <see cref="random"/>.</summary>
    public bool InFight => _dataOwnRandom is not null;

    /// <summary>The source every draw that decides the fight comes from.</summary>
    public SeededRandom random { get; } = new(DefaultSeed);

    /// <summary>The source of draws that only change how the fight looks.</summary>
    public SeededRandom cosmetic { get; } = new(DefaultSeed ^ CosmeticSalt);

    /// <summary>The current world's fight source.</summary>
    public static SeededRandom Current => GameContext.Current.battleRandom.random;

    /// <summary>The current world's cosmetic source.</summary>
    public static SeededRandom Cosmetic => GameContext.Current.battleRandom.cosmetic;

    /// <summary>
    /// The battle scene starts: reseeds both sources from <see cref="Seed"/> and makes the simulation
    /// source the game data's chance source until <see cref="EndScene"/>.
    /// </summary>
    public void StartScene(GameData gd)
    {
        StartedSeed = Seed;
        random.Reseed(StartedSeed);
        cosmetic.Reseed(StartedSeed ^ CosmeticSalt);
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
