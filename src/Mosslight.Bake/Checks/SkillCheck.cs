/*
 * Holds each SkillAction row to the rules of flight: a known kind, a certain end, a step no longer
 * than a wall is thick, and outcomes that name existing rows. Run applies the rules; HasEnding and
 * the wall rule both rest on Stride, which combines a row's speed with the strongest hastening
 * buff. CheckOutcome serves twice, once for a hit and once for the end, as both use the same
 * outcome codes.
 */
using Mosslight.Config;
using static Mosslight.Config.SkillActionType;
using End = Mosslight.Config.SkillActionEndtypeType;

namespace Mosslight.Bake;

/// <summary>Every trajectory must come to an end, stay within the walls, and name only what exists.</summary>
public sealed class SkillCheck : IContentCheck
{
    /// <summary>
    /// Speed times this is the distance of one step: a speed of 40 gives 0.8, which is within
    /// WallThickness, while 50 gives 1.0, which is not.
    /// </summary>
    private const float StepSeconds = 0.02f;

    /// <summary>Of the thinnest stone, an obstacle of one cell, in units.</summary>
    private const float WallThickness = 0.93f;

    public void Run(CheckContext check)
    {
        foreach (var row in SkillActionConfig.Rows)
        {
            check.Require(row.actiontype is >= STAY and <= BLAZEAWAY, row, nameof(row.actiontype),
                "is no kind that flies; choose a SkillActionType other than RANDOM");
            check.Require(row.alarmresource <= 0 || row.actiontype == SHOOT, row, nameof(row.alarmresource),
                "only SHOOT shows a warning; list a warning row in the skill instead");
            check.Require(HasEnding(row), row, nameof(row.endtype),
                "lets the trajectory live for ever; make it DEAD, or have a wall stop a straight shot");
            check.Require(row.actiontype is not (FANSHOOT or FANPARAS) || row.param6 is [> 0, ..], row,
                nameof(row.param6), "a fan's step must be above 0");
            check.Require(row.actiontype != S_SHOOT || HasCurve(row), row, nameof(row.param4),
                "must name a Scurve row whose keys have four numbers each");
            // Stride gives 0 for the kinds it does not measure, so they pass here whatever their
            // param1 holds.
            check.Require(Stride(row) <= WallThickness, row, nameof(row.param1),
                $"would step through a wall; keep the speed at or below {WallThickness / StepSeconds:0}, hastened too");
            CheckOutcome(check, row, row.onhittype, row.onhitparam, nameof(row.onhitparam));
            CheckOutcome(check, row, row.endtype, row.endparam, nameof(row.endparam));
        }
    }

    private static void CheckOutcome(CheckContext check, SkillActionConfig row, int outcome, int[] param, string field)
    {
        if (outcome is End.DEADNEWSHOOT or End.NONENEWSHOOT or End.TURN)
        {
            check.Require(param.Length > 0 && param.All(id => SkillActionConfig.Find(id) != null), row, field,
                "must list SkillAction rows");
        }
        else if (outcome == End.SUMMONMONSTER)
        {
            // The pattern demands exactly three elements and a count above 0; the radius may be
            // any number.
            check.Require(param is [var monster, > 0, _] && MonsterConfig.Find(monster) != null, row, field,
                "must be [a Monster row, a count, a radius]");
        }
    }

    /// <summary>
    /// An ending comes from the endtype, from a kind accepted whatever its endtype, or from a wall
    /// that stops a level shot. The last needs a Stride above 0, because a shot that stands still
    /// never reaches a wall.
    /// </summary>
    private static bool HasEnding(SkillActionConfig row) =>
        row.endtype is End.DEAD or End.DEADNEWSHOOT or End.TURN or End.SUMMONMONSTER
        || row.actiontype is PARASHOOT or FANPARAS or FLEWIT or S_SHOOT
        || (row.actiontype is SHOOT or FANSHOOT or BLAZEAWAY && Stride(row) > 0 && VanishesAtWalls(row));

    private static bool VanishesAtWalls(SkillActionConfig row) => row.iswall == SkillActionObstacleType.ACTIONDISAPPEAR
        || row is { iswall: SkillActionObstacleType.ACTIONCONTINUE, wallDestory: 1 };

    /// <summary>
    /// A missing curve makes the remainder null, which does not equal 0, so it fails just as a
    /// broken length does: 8 numbers pass, 6 fail.
    /// </summary>
    private static bool HasCurve(SkillActionConfig row) =>
        ScurveConfig.Find(row.param4.FirstOrDefault())?.param.Length % 4 == 0;

    /// <summary>The longest step of a row that flies level, under the strongest buff that hastens shots.</summary>
    private static float Stride(SkillActionConfig row)
    {
        if (row.actiontype is not (SHOOT or S_SHOOT or FANSHOOT or TRACE or FLEWIT or BLAZEAWAY)) return 0;
        // param1 is scaled by a thousandth and rounded to a whole factor: 1600 gives 2, 1400 gives
        // 1. The appended 1 keeps the factor from dropping below plain speed, and keeps Max from
        // throwing when no such buff exists.
        float haste = BuffConfig.Rows.Where(buff => buff.bufftype == BuffType.BULLETSPEED)
            .Select(buff => MathF.Round(buff.param1.FirstOrDefault() * 0.001f)).Append(1).Max();
        // An empty param1 counts as speed 0. A speed of 20 under a factor of 2 gives 20 * 2 * 0.02
        // = 0.8.
        return row.param1.DefaultIfEmpty().Max() * haste * StepSeconds;
    }
}
