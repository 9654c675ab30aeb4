namespace Mosslight.Game.Chapter;

/// <summary>What the banner and the rows of the list show and do alike.</summary>
internal static class PursuitLook
{
    /// <summary>Pure red and green glare on paper.</summary>
    private const float InkShare = 0.4f;

    public static Color ProgressColor(bool isDone) => Color.Lerp(Utils.RedOrGreen(isDone), Color.Black, InkShare);

    public static string StatusText(this CPursuitData pursuit) =>
        Utils.GLan(pursuit.status == ClaimStatus.InProgress ? TextId.Underway : TextId.PursuitDone);

    public static void ShowReward(this CPursuitData pursuit, SceneObject slot)
    {
        if (pursuit.rewards is not [var reward, ..]) return;
        Utils.SetItem(slot, reward, showName: false, showCount: true);
        slot.OnClick("", () => TipsPanel.ShowItem(reward.key, slot));
    }

    /// <summary>Sets the button's text, colour and red dot, and tells whether pressing it would be of any use.</summary>
    public static bool ShowButton(this CPursuitData pursuit, SceneObject button)
    {
        var (isOfUse, text) = pursuit.status switch
        {
            ClaimStatus.Ready => (true, TextId.Claim),
            ClaimStatus.Claimed => (false, TextId.Claimed),
            _ => (true, TextId.GoToPursuit),
        };
        if (pursuit.status == ClaimStatus.InProgress)
            Modules.Pursuit.getPursuitNoGetRewardState(pursuit.pursuitId, ref isOfUse, ref text);
        button.SetText("Text", Utils.GLan(text));
        button.SetVisible(ReminderManager.Marker, pursuit.status == ClaimStatus.Ready);

        // Green takes a reward, blue leads to where the pursuit is made.
        string colour = pursuit.status == ClaimStatus.InProgress ? "blue" : "green";
        button.SetSprite("", ResPath.Button(colour), ResPath.UI_IMG);
        return isOfUse;
    }

    public static void ClaimOrGo(this CPursuitData pursuit)
    {
        if (pursuit.status == ClaimStatus.Ready) Modules.Pursuit.SendGetReward(pursuit.pursuitId);
        else if (pursuit.status == ClaimStatus.InProgress) Modules.Pursuit.OpenPanel(pursuit.pursuitId);
    }
}
