/*
 * Checks the stage reward screen and the red dot on the chapter panel's Reward button that tells
 * of rewards to claim. The first test plays it through the screen, from a hub with nothing passed
 * to three claimed rewards; the second sends server messages to the module and watches the dot
 * alone.
 */
namespace Mosslight.Game.Tests;

public sealed class StageRewardTests
{
    private const int Screen = PanelType.PASSLEVELREWARDS;

    [Fact]
    public void Rewards_open_with_progress_pay_once_and_put_the_dot_out()
    {
        using var game = Pilot.InHub();
        // With no stage passed, the tap opens nothing.
        game.Tap(PanelType.CHAPTER, "Reward");
        Assert.Equal((false, false), (game.IsOpen(Screen), HasDot()));

        game.Grant($"passChapter {Ids.Stagechapter.Mossgrove}").Tap(PanelType.CHAPTER, "Reward").WaitFor(Screen);
        Assert.True(HasDot());
        var row = ButtonOf(Ids.Stagereward.MossgroveThreeStages).Parent!;
        Assert.Equal("Mossgrove: pass 3 stages", row.Require<Label>("typeTxt").Text);
        // This reward fills two of the row's four item slots; the other two must be hidden.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(k => row.Child($"Item{k}").Active));

        int gold = Modules.Player.CRoleData.gold;
        int[] mossgrove =
        [
            Ids.Stagereward.MossgroveThreeStages, Ids.Stagereward.MossgroveSixStages,
            Ids.Stagereward.MossgroveEightStages,
        ];
        foreach (int id in mossgrove) game.Tap(ButtonOf(id)).CloseRewards();
        // One reward is already claimed and the other not yet earned. Neither tap may pay, which
        // the exact gold total below shows after a few frames.
        game.Tap(ButtonOf(Ids.Stagereward.MossgroveThreeStages)).Tap(ButtonOf(Ids.Stagereward.HollowFourStages));
        game.Step(5);
        Assert.Equal(gold + 200 + 300, Modules.Player.CRoleData.gold);
        Assert.Equal(
            ("Claimed", "Not yet", false),
            (TextOn(Ids.Stagereward.MossgroveThreeStages), TextOn(Ids.Stagereward.HollowFourStages), HasDot()));

        game.Tap(ButtonOf(Ids.Stagereward.MossgroveThreeStages).Parent!.Child("Item1")).WaitFor(PanelType.TIPS);

        bool HasDot() => game.IsShown(PanelType.CHAPTER, "Reward/RedPoint");
        static string TextOn(int id) => ButtonOf(id).Require<Label>("Text").Text;
    }

    [Fact]
    public void The_dot_waits_for_the_feature_and_only_the_first_difficulty_is_previewed()
    {
        using var game = Pilot.InHub();
        var module = Modules.PassLevelRewards;
        module.onReceiveMsg(new StageRewardLoginNotify { volumes = [Volume(ClaimStatus.Ready)] });
        // A ready reward shows no dot while its feature is locked, and the dot appears once all
        // features open, with no new message.
        Assert.False(game.IsShown(PanelType.CHAPTER, "Reward/RedPoint"));
        Assert.True(game.OpenAllFeatures().IsShown(PanelType.CHAPTER, "Reward/RedPoint"));

        // The claim is for degree 2, so it puts the dot out but opens no item preview.
        module.onReceiveMsg(new GetStageRewardResp { volume = Volume(ClaimStatus.Claimed) });
        Assert.False(game.IsShown(PanelType.CHAPTER, "Reward/RedPoint") || game.IsOpen(PanelType.ITEMPREVIEW));

        static StageRewardVolumeData Volume(int status) =>
            new()
            {
                degree = 2,
                stagerewards = [new StageRewardData { id = Ids.Stagereward.MossgroveThreeStages, status = status }],
            };
    }

    /// <summary>
    /// Needs the reward screen to be open. Looking the button up by id on each call reads its
    /// present state.
    /// </summary>
    private static SceneObject ButtonOf(int rewardId) =>
        GamesManager.uiMgr.GetPanelById<PassLevelRewardsPanel>(Screen)!.GetItemElement($"{rewardId}")!;
}
