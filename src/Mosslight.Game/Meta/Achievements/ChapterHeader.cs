/*
 * Fills a chapter's banner from two sources: the chapter record gives the prizes and the claim
 * button, while the achievement entries give the count and the red point. Without a record the
 * button is hidden and the rest is still drawn. A tap on the button either shows a notice or asks
 * the server for the prize.
 */
namespace Mosslight.Game.Meta;

/// <summary>The banner above a chapter's achievements, with the prize for reaching them all.</summary>
public static class ChapterHeader
{
    private const int PrizeSlots = 3;

    public static void Draw(SceneObject header, int chapterId, StoryachievementConfig[] rows)
    {
        var module = Modules.Achievement;
        var record = module.GetAchiveChapterData(chapterId);
        if (record != null && StagechapterConfig.Find(chapterId) is { } chapter)
        {
            header.SetText("Name", Utils.GLan(chapter.chaptername));
            for (int slot = 0; slot < PrizeSlots; slot++)
                DrawPrize(header.Child($"Item0{slot}"), record.rewards.ElementAtOrDefault(slot));
        }

        header.SetText("SliderNum", $"{module.getchapterCountInArchives(chapterId)}/{rows.Length}");
        // The icon comes from the first row, so rows must not be empty.
        header.SetSprite("", rows[0].chapterIcon, ResPath.ADVENTURE_IMG);
        header.SetVisible("RedPoint", rows.Any(row => module.CanClaim(row.Id)));
        header.SetVisible("Get", record != null);
        if (record == null) return;

        header.SetText("Get/Text", Utils.GLan(TextOf(record.status)));
        header.SetVisible("Get/Due", record.status == ClaimStatus.Ready);
        // The click keeps the status of this draw, so the header has to be drawn again before a
        // tap follows a new status.
        header.OnClick("Get", () => Claim(chapterId, record.status));
    }

    private static void DrawPrize(SceneObject slot, CPair? prize)
    {
        // Hides the slots past the last prize: with two prizes, Item02 disappears.
        slot.Active = prize != null;
        if (prize == null) return;
        Utils.SetItem(slot, prize, showName: false, showCount: true);
        slot.OnClick("Icon", () => TipsPanel.ShowItem(prize.key));
    }

    private static void Claim(int chapterId, int status)
    {
        if (chapterId <= 0) return;
        if (status is ClaimStatus.InProgress or ClaimStatus.Claimed) Utils.ALan(TextOf(status));
        else Modules.Achievement.SendArchiveChapterRewardReq(chapterId);
    }

    private static int TextOf(int status) => status switch
    {
        ClaimStatus.InProgress => TextId.Underway,
        ClaimStatus.Claimed => TextId.Claimed,
        _ => TextId.Claim,
    };
}
