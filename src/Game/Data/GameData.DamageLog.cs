/*
 * Turns the figures of a damage calculation into readable Korean lines, one writer per step. The
 * writers calculate nothing: operands and result both come from the caller, so a printed formula
 * can disagree with its result if the real calculation changes. Every number passes through N and
 * every finished line through DamageLine, which also gathers the text in sb_damageLog.
 */
using System.Globalization;
using Game.Battle.Units;
using Game.Startup;

namespace Game.Data;

// The damage log: the steps of one damage calculation written out for a developer. Each line goes
// to the logger's damage channel, which writes nothing in this build; nothing in the client calls
// these writers.
public sealed partial class GameData
{
    /// <summary>
    /// A positive damage opens a new block with a separator and ends with the base attack line;
    /// zero or less writes only the middle line.
    /// </summary>
    public void EditorDamageLog_UnitType(string message, E_UnitType unitType, string name, long damage)
    {
        if (damage > 0)
        {
            DamageLine(new string('=', 51));
        }

        // Unit types other than monster and friend are labelled as the hero, and their name is
        // dropped.
        string who = unitType switch
        {
            E_UnitType.MONSTER => " 몬스터 " + name,
            E_UnitType.FRIEND => " 동료 " + name,
            _ => " 영웅",
        };
        DamageLine(message + who);
        if (damage > 0)
        {
            DamageLine("기본 공격력 : " + N(damage));
        }
    }

    public void EditorDamageLog_PiercePoint(long defence, float pierce, long piercedDefence) =>
        DamageLine($"[관통력] => 방어력 * (1.0f - (관통력 * 0.01f) = 관통된 방어력 : {N(defence)} * (1.0f - ({N(pierce)} * 0.01f) = {N(piercedDefence)}");

    public void EditorDamageLog_CalcCostDamage(long damage, long defence, long result) =>
        DamageLine($"[데미지 공식] => 공격력 * (공격력 / 공격력 + (상수 * 방어력)) = 공식 적용 데미지 : {N(damage)} * ({N(damage)} / {N(damage)} + (1 * {N(defence)})) = {N(result)}");

    public void EditorDamageLog_PrefabsDamage(long damage, float effectRate, long result) =>
        DamageLine($"[프리팹 계산] => 데미지 * (프리팹 수치 * 0.01f) = 적용 데미지 : {N(damage)} * ({N(effectRate)} * 0.01f) = {N(result)}");

    /// <summary>
    /// The rate is in percent: 1000 with rate 20 prints 1,000 * ((100 + 20) * 0.01f).
    /// </summary>
    public void EditorDamageLog_CalcDamageRate_Plus(string rateName, long damage, float rate, long result) =>
        DamageLine($"{rateName} => 데미지 * ((100 + 수치) * 0.01f) = 적용된 데미지 : {N(damage)} * ((100 + {N(rate)}) * 0.01f) = {N(result)}");

    public void EditorDamageLog_CalcDamageRate_Minus(string rateName, long damage, float rate, long result) =>
        DamageLine($"{rateName} => 데미지 * ((100 - 수치) * 0.01f) = 적용된 데미지 : {N(damage)} * ((100 - {N(rate)}) * 0.01f) = {N(result)}");

    public void EditorDamageLog_DecreaseDamage(string message, long damage, long decrease, long result) =>
        DamageLine($"[{message}] => 데미지 - {message} 감소 데미지 = 적용된 데미지 : {N(damage)} - {N(decrease)} = {N(result)}");

    public void EditorDamageLog_Damage(long damage) => DamageLine("[최종 데미지] = " + N(damage));

    /// <summary>
    /// Groups thousands and rounds to whole numbers, so 1234567 prints 1,234,567 and a rate of 0.4
    /// prints 0.
    /// </summary>
    private static string N(double value) => value.ToString("n0", CultureInfo.InvariantCulture);

    private void DamageLine(string line)
    {
        // None of these writers clears the buffer, so lines build up across calculations.
        sb_damageLog.AppendLine(line);
        PLogger.LogDamage(line);
    }
}
