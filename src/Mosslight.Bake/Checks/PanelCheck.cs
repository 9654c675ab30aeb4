using Mosslight.Config;
using static Mosslight.Config.PanelType;

namespace Mosslight.Bake;

/// <summary>
/// Rows of the Panel table that would strand a player, red dots that could never show, and a red dot tree that
/// would never finish linking.
/// </summary>
public sealed class PanelCheck : IContentCheck
{
    /// <summary>The order at which the hub draws its idle hint.</summary>
    private const int HubHintLayer = 52;

    /// <summary>
    /// The pages that the hub's tabs swap. Any other panel has to stay when one of them opens, and vice versa.
    /// </summary>
    private static readonly int[] Pages = [ROLE, BAOXIANG, ACHIEVEMENT, ACTIVITY];

    private static readonly int[] Topmost = [RECONNECT, ERROR];

    public void Run(CheckContext check)
    {
        foreach (var row in PanelConfig.Rows)
        {
            bool isPage = Pages.Contains(row.Id);
            check.Require(
                (row.mutex == BoolType.ISTRUE) == isPage,
                row,
                nameof(row.mutex),
                isPage ? "set it: the hub's pages replace each other" : "clear it: only the hub's pages are exclusive");
            check.Require(
                row.inTA != BoolType.ISTRUE || row.Id is not (LOGOANI or DIALOGBOX),
                row,
                nameof(row.inTA),
                "clear it: this panel must be gone the moment that it closes");
            CheckLayer(check, row);
            CheckDots(check, row);
        }
        foreach (var row in ReminderConfig.Rows)
            check.Require(!ReachesItself(row), row, nameof(row.childs), "leads back to this row; the tree must not loop");
    }

    /// <summary>Whether the row's children, or theirs, name the row again. The game links the tree by recursion.</summary>
    private static bool ReachesItself(ReminderConfig row)
    {
        var seen = new HashSet<int>();
        var next = new Stack<int>(row.childs);
        while (next.TryPop(out int id))
        {
            if (id == row.Id) return true;
            if (seen.Add(id) && ReminderConfig.Find(id) is { } child) foreach (int grandchild in child.childs) next.Push(grandchild);
        }
        return false;
    }

    private static void CheckLayer(CheckContext check, PanelConfig row)
    {
        if (row.Id is MAIN or CHAPTER)
            check.Require(row.layer < HubHintLayer, row, nameof(row.layer), $"must be below {HubHintLayer}");

        bool isCovered = PanelConfig.Rows.Any(other => other.layer >= row.layer && !Topmost.Contains(other.Id));
        if (Topmost.Contains(row.Id))
            check.Require(!isCovered, row, nameof(row.layer), "must be above every other panel's");
    }

    private static void CheckDots(CheckContext check, PanelConfig row)
    {
        foreach (string[] pair in row.reminder.Chunk(2))
        {
            bool isSound = pair is [var dot, _] && int.TryParse(dot, out int id) && ReminderConfig.Find(id) != null;
            check.Require(
                isSound, row, nameof(row.reminder), $"'{pair[0]}' must be a Reminder id followed by a child's path");
        }
    }
}
