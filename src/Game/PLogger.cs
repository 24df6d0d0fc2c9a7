/*
 * Holds debug-log settings and the logging entry points that callers reach statically. The
 * switches and counters are instance fields on the singleton, while the one text setting is kept
 * in the current game context. The editor forms share one private writer, and their caller decides
 * through an argument whether a line appears; no switch here is consulted.
 */
using Engine.Diagnostics;

namespace Game;

/// <summary>
/// The game's debug logger. Its log operations write nothing, so a build may drop the calls; only
/// the two editor forms write, and only when asked.
/// </summary>
public sealed class PLogger : Singleton<PLogger>
{
    /// <summary>
    /// Reads and writes go to the State of whichever context is current, so switching context
    /// changes the value seen.
    /// </summary>
    public static string strLogPub
    {
        get => GameContext.Current.Get<State>().logPub;
        set => GameContext.Current.Get<State>().logPub = value;
    }

    public bool bLogPub;
    public bool bLogKnockImmune;
    public bool bLogDamage;
    public bool bBufLog;
    public bool bGold;
    public bool bGoldBuff;
    public bool bExp;
    public bool bExpBuff;
    /// <summary>
    /// The one switch that starts on; the others start false and the counters at zero.
    /// </summary>
    public bool bNetwork = true;
    public bool bLogStat;
    public bool bCalcDamage;
    public bool bSkillEffLog;
    public bool bRecoveryLog;
    public bool bBlock;
    public bool bDashCooltime;
    public bool bPvp;
    public bool bCoolTime;
    public int bGoldMonsterCount_N;
    public int bGoldMonsterCount_E;
    public int bGoldMonsterCount_B;

    protected override void InitData()
    {
    }

    /// <summary>
    /// The argument is still evaluated, so an interpolated message costs its formatting before
    /// being discarded.
    /// </summary>
    public static void Log(string message) { _ = message; }

    public static void LogR(string message) { _ = message; }

    public static void LogG(string message) { _ = message; }

    public static void LogO(string message) { _ = message; }

    public static void LogB(string message) { _ = message; }

    public static void LogM(string message) { _ = message; }

    public static void LogDamage(string value) { _ = value; }

    public static void LogSkillEff(string value) { _ = value; }

    public static void LogDeBuf(string type, long attackPoint, float attackPercent, long damage, string targetType, string attackerType) { }

    public static void LogDeBufPosion(string type, long att, float attPer, long damage, string targetType, string attackerType) { }

    public static void LogDeBufBurn(string type, long att, float attPer, long def, int prc, long damage, string targetType, string attackerType) { }

    public static void LogDebufElectric(string type, float delay, float incDelay, float resDelay, string targetName) { }

    public static void LogDebufRun(string type, float duration, string targetName) { }

    public static void EditorLog(string message, bool isUse) => EditorWrite("yellow", message, isUse);

    public static void EditorLogG(string message, bool isUse) => EditorWrite("green", message, isUse);

    private static void EditorWrite(string colour, string message, bool isUse)
    {
        if (isUse)
        {
            // The full name is needed because plain Log means this class's own method here. With
            // "green" and "hi" the line is <color=green>hi</color>.
            Engine.Diagnostics.Log.Debug($"<color={colour}>{message}</color>");
        }
    }

    private sealed class State
    {
        /// <summary>
        /// Starts empty rather than null, so reading before any set gives a usable string.
        /// </summary>
        public string logPub = string.Empty;
    }
}
