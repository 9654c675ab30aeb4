/*
 * Writes one new value into one column of a skill, action or buff row. The editing buffs hand Set
 * to EditingBuff.Edit as a delegate, and the row type picks the overload. Edit then calls it for
 * each row it finds, with the column code from param3 and the value from param4. Single-number
 * columns take value[0] and ignore the rest, while array columns take the whole array. The old
 * value is not kept, so nothing here can undo an edit.
 */
namespace Mosslight.Game.Combat;

/// <summary>The columns that buffs can edit, by their codes. An unknown code changes nothing.</summary>
internal static class Columns
{
    /// <summary>
    /// These columns all hold one number, so value needs at least one entry or value[0] throws.
    /// Edit ensures that by requiring a non-empty param4.
    /// </summary>
    public static void Set(SkillConfig row, int column, int[] value)
    {
        switch (column)
        {
            case EditskillType.POWERFUL: row.powerful = value[0]; break;
            case EditskillType.ALARMREACTION: row.alarmreAction = value[0]; break;
            case EditskillType.ALARMRETIME: row.alarmreTime = value[0]; break;
            case EditskillType.SOUNDID: row.soundID = value[0]; break;
            case EditskillType.CASTEFFECT: row.castEffect = value[0]; break;
            case EditskillType.CASTACTION: row.castAction = value[0]; break;
            case EditskillType.CONTINUETIME: row.continueTime = value[0]; break;
            case EditskillType.SHOOTPOINT: row.shootpoint = value[0]; break;
        }
    }

    /// <summary>
    /// Both kinds of column occur here, so the same value lands differently: [3, 5] makes param1
    /// [3, 5], but sets delaytime to 3 and drops the 5.
    /// </summary>
    public static void Set(SkillActionConfig row, int column, int[] value)
    {
        switch (column)
        {
            case EditactionType.ACTIONTYPE: row.actiontype = value[0]; break;
            case EditactionType.ACTIONCLASS: row.actionclass = value[0]; break;
            case EditactionType.MODELTXT: row.modeltxt = value[0]; break;
            case EditactionType.ALARMRESOURCE: row.alarmresource = value[0]; break;
            case EditactionType.HITEFFECT: row.hiteffect = value[0]; break;
            case EditactionType.DELAYTIME: row.delaytime = value[0]; break;
            case EditactionType.COORDINATE: row.coordinate = value[0]; break;
            case EditactionType.CASTANGLE: row.castangle = value[0]; break;
            case EditactionType.ISTURN: row.isturn = value[0]; break;
            // Array columns keep the reference itself. Edit passes a new array for each row, or an
            // in-place change to one row would reach the others.
            case EditactionType.BULLETTURNING: row.bulletturning = value; break;
            case EditactionType.PARAM1: row.param1 = value; break;
            case EditactionType.PARAM2: row.param2 = value; break;
            case EditactionType.PARAM3: row.param3 = value; break;
            case EditactionType.PARAM4: row.param4 = value; break;
            case EditactionType.PARAM5: row.param5 = value; break;
            case EditactionType.PARAM6: row.param6 = value; break;
            case EditactionType.ENDTIMETYPE: row.endtimetype = value[0]; break;
            case EditactionType.ENDTIMETYPEPARAM: row.endtimetypeparam = value[0]; break;
            case EditactionType.ISWALL: row.iswall = value[0]; break;
            case EditactionType.SPACE: row.space = value[0]; break;
            case EditactionType.ACTIVEACTION: row.activeaction = value; break;
            case EditactionType.ONHITTYPE: row.onhittype = value[0]; break;
            case EditactionType.ONHITPARAM: row.onhitparam = value; break;
            case EditactionType.ENDTYPE: row.endtype = value[0]; break;
            case EditactionType.ENDPARAM: row.endparam = value; break;
            case EditactionType.DAMAGETYPE: row.damagetype = value[0]; break;
            case EditactionType.ELEMENTTYPE: row.elementtype = value[0]; break;
            case EditactionType.CASTERTYPE: row.castertype = value[0]; break;
            case EditactionType.DAMAGEPARAM: row.damageparam = value[0]; break;
            case EditactionType.BUFFS: row.buffs = value; break;
        }
    }

    /// <summary>
    /// When an edit shows depends on when the buff reads the column. DotBuff reads param1 to param3
    /// in initBuff, so its ticks stay as they were until that runs again, while
    /// RotationBallBuffEffect reads param4 at each hit.
    /// </summary>
    public static void Set(BuffConfig row, int column, int[] value)
    {
        switch (column)
        {
            case EditbuffType.ISBUFF: row.isbuff = value[0]; break;
            case EditbuffType.SUPERPOSEPARAM: row.superposeparam = value[0]; break;
            case EditbuffType.PARAM1: row.param1 = value; break;
            case EditbuffType.PARAM2: row.param2 = value; break;
            case EditbuffType.PARAM3: row.param3 = value; break;
            case EditbuffType.PARAM4: row.param4 = value; break;
            case EditbuffType.PARAM5: row.param5 = value; break;
            case EditbuffType.PARAM6: row.param6 = value; break;
            case EditbuffType.PARAM7: row.param7 = value; break;
            case EditbuffType.PARAM8: row.param8 = value; break;
        }
    }
}
