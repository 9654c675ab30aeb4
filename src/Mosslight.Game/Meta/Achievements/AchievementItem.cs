/*
 * Draws one achievement into a list cell: name, description, progress, prize and a status mark. A
 * flat list gives the cell a data source and refresh draws from it, while the grouped list calls
 * DrawInGroup with the row itself. Both end in Draw, which looks up the live entry in the
 * achievement module, so a redraw is enough to show new progress.
 */
namespace Mosslight.Game.Meta;

public sealed class AchievementData(StoryachievementConfig row) : BaseData
{
    public StoryachievementConfig AchieveInfo { get; } = row;
}

/// <summary>An achievement as a plain record, for lists that do not read the table.</summary>
public sealed class DevelopAchievementData : BaseData
{
    public int id;
    public string name = "";
    public string desc = "";
    public int curPro;
    public int limit;
    public int rewardItemId;
    public int rewardNum;
    public bool isGeted;
}

/// <summary>An achievement in a flat list. The grouped list draws its cells the same way.</summary>
public sealed class AchievementItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is not AchievementData { AchieveInfo: var row }) return;
        // Only the first pair is considered: if the item table lacks its item, the cell shows no
        // prize.
        var reward = RewardsOf(row).FirstOrDefault();
        Draw(Object, row, ItemConfig.Find(reward?.key ?? 0) != null ? reward : null, claimedMark: "Status");
    }

    public static void DrawInGroup(SceneObject cell, StoryachievementConfig row)
    {
        // The last pair with a known item wins, so an unknown one at the end falls back to the
        // pair before it.
        var reward = RewardsOf(row).LastOrDefault(each => ItemConfig.Find(each.key) != null);
        Draw(cell, row, reward, claimedMark: "StatusGeted");
        Utils.SetImageLanguage(cell.Require<Image>("StatusGeted/Image"));
    }

    protected override void OnCreated() => Object.OnClick("", OnClickItem);

    private void OnClickItem()
    {
        if (dataSource is AchievementData { AchieveInfo.Id: int id } && Modules.Achievement.CanClaim(id))
            Modules.Achievement.SendAchieveReward(id);
    }

    private static void Draw(SceneObject cell, StoryachievementConfig row, CPair? reward, string claimedMark)
    {
        var entry = Modules.Achievement.GetAchieveData(row.Id);
        // Without an entry from the module, the row draws as in progress with a count of 0.
        int status = entry?.status ?? ClaimStatus.InProgress, count = entry?.num ?? 0;
        cell.SetText("Name", Utils.GLan(row.name));
        cell.SetText("Desc", Utils.GLan(row.introduce));
        cell.SetText("ProNum", $"{count}/{row.limit}");
        // The divisor is at least 1, so a limit of 0 does no harm, and 15 of 10 still fills only
        // to 1.
        cell.Require<Image>("Progress/Fill").FillAmount = MathF.Min(1, count / MathF.Max(1, row.limit));
        // A recycled cell must not keep the prize of the row that it showed before.
        cell.SetVisible("Item", reward != null);
        if (reward != null) Utils.SetItem(cell.Child("Item"), reward, showName: false, showCount: true);

        cell.SetText("StatusCanGet/Name2", Utils.GLan(TextId.FeatReached));
        cell.SetText("StatusCanNotGet/Name2", Utils.GLan(TextId.NotReached));
        cell.SetVisible("StatusCanGet", status == ClaimStatus.Ready);
        cell.SetVisible("StatusCanNotGet", status == ClaimStatus.InProgress);
        cell.SetVisible(claimedMark, status == ClaimStatus.Claimed);
    }

    /// <summary>
    /// Reads a flat array as id and count in turn and drops an odd last number: [5, 10, 7] gives
    /// only (5, 10).
    /// </summary>
    private static IEnumerable<CPair> RewardsOf(StoryachievementConfig row) =>
        row.itemIdNum.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new CPair(pair[0], pair[1]));
}
