/*
 * Walks the tutorial steps in key order and compares each with its neighbours: keys without gaps,
 * guides that never go back, and forced steps that lead to the next panel. Doors is the only
 * knowledge here of which control opens which panel, so a new button needs an entry before a
 * forced step may lead through it. The static using supplies the bare panel names.
 */
using Mosslight.Config;
using static Mosslight.Config.PanelType;

namespace Mosslight.Bake;

/// <summary>Tutorial steps that the game would never reach, or that would leave a player in the dark.</summary>
public sealed class GuideCheck : IContentCheck
{
    /// <summary>The controls that open another panel when tapped: the panel, the start of the path, the panel opened.</summary>
    private static readonly (int Panel, string Path, int Opens)[] Doors =
    [
        (MAIN, "BottomNode/Menu0", ROLE), (MAIN, "BottomNode/Menu1", BAOXIANG), (MAIN, "BottomNode/Menu2", CHAPTER),
        (MAIN, "BottomNode/Menu3", ACHIEVEMENT), (MAIN, "BottomNode/Menu4", ACTIVITY),
        (MAIN, "LeftNode1/SheZhi", SETTING), (MAIN, "LeftNode1/YouJian", MAIL), (MAIN, "LeftNode1/QianDao", SIGNIN),
        (MAIN, "TopNode/LevelBG", PLAYERLEVEL), (MAIN, "TopNode/Power/Button", BUYPOWER),
        (BAOXIANG, "Panel/Viewport/Content/baoxiangObj/itemZJ/btn_ZJ", BAOXIANGOPEN),
        (BAOXIANG, "Panel/Viewport/Content/TenContinuousObj/btn_TenContinuous", BAOXIANGOPEN),
        (ROLE, "Viewport/Content/EquipBag/", TIPS), (ROLE, "Viewport/Content/PetBag/", TIPS),
        (ROLE, "Viewport/Evolution/", DIALOGBOX),
    ];

    public void Run(CheckContext check)
    {
        // The sort makes the index predict the key: position i must hold Id i + 1. With keys 1, 2,
        // 4, 5 the third is told to be 3 and the fourth to be 4, so one gap marks every later row.
        var rows = GuideConfig.Rows.OrderBy(row => row.Id).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            check.Require(row.Id == i + 1, row, nameof(row.Id),
                $"must be {i + 1}: the keys run 1, 2, 3 ... without a gap, and the game reads no further");
            if (i > 0)
            {
                // Steps of one guide share a guideId, so equal neighbours are fine: 1, 1, 2
                // passes, while in 1, 2, 1 the last is reported.
                check.Require(row.guideId >= rows[i - 1].guideId, row, nameof(row.guideId),
                    "must not fall below the guide before: the game never prepares a guide that comes back");
            }
            CheckRow(check, row);
            // Only steps of the same guide have to lead to each other; the last step of a guide
            // may end anywhere.
            if (i + 1 < rows.Count && rows[i + 1].guideId == row.guideId) CheckLeadsOn(check, row, rows[i + 1]);
        }
    }

    private static void CheckRow(CheckContext check, GuideConfig row)
    {
        check.Require(row.refreshBagType.Length != 1, row, nameof(row.refreshBagType),
            "give two numbers, [order, 0], or none: one alone is ignored");
        check.Require(row.bOffset.Length == 2, row, nameof(row.bOffset), "give the speech box's [x, y]");
        // Relies on the six areas being numbered in a row from LEFTUP to RIGHTDOWN.
        check.Require(row.desPos is >= GuideDesPosAreaTypeType.LEFTUP and <= GuideDesPosAreaTypeType.RIGHTDOWN,
            row, nameof(row.desPos), "must name one of the six areas, a GuideDesPosAreaTypeType");
        check.Require(row.pointType is GuidePointTypeType.BUTTON or GuidePointTypeType.ITEM, row,
            nameof(row.pointType), "must be a GuidePointTypeType: anything else points at nothing");
    }

    /// <summary>A forced step hides everything but its target, so tapping that has to bring the next step's panel.</summary>
    private static void CheckLeadsOn(CheckContext check, GuideConfig row, GuideConfig next)
    {
        // An optional step, or a next step on the same panel, needs no door.
        if (row.type != GuideTypeType.COMPELGUIDE || next.panelId == row.panelId) return;
        // Compares the start of the path, so a target nested inside the control counts as well.
        // The match is ordinal, so case must agree.
        bool opens = Doors.Any(door =>
            door.Panel == row.panelId && door.Opens == next.panelId && row.btnName.StartsWith(door.Path, StringComparison.Ordinal));
        check.Require(opens, row, nameof(row.type),
            $"forced, but its target does not open panel {next.panelId}, where the next step waits: "
            + "make the step optional, or point it at what opens that panel");
    }
}
