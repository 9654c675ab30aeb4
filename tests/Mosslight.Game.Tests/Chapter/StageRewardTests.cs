namespace Mosslight.Game.Tests;

public sealed class StageRewardTests
{
    private const int Screen = PanelType.PASSLEVELREWARDS;

    [Fact]
    public void Rewards_open_with_progress_pay_once_and_put_the_dot_out()
    {
        using var game = Pilot.InHub();
        game.Tap(PanelType.CHAPTER, "Reward");
        Assert.Equal((false, false), (game.IsOpen(Screen), HasDot()));

        game.Grant("passChapter 1").Tap(PanelType.CHAPTER, "Reward").WaitFor(Screen);
        Assert.True(HasDot());
        var row = ButtonOf(103).Parent!;
        Assert.Equal("Mossgrove: pass 3 stages", row.Require<Label>("typeTxt").Text);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(k => row.Child($"Item{k}").Active));

        int gold = Modules.Player.CRoleData.gold;
        foreach (int id in new[] { 103, 106, 108 }) game.Tap(ButtonOf(id)).CloseRewards();
        game.Tap(ButtonOf(103)).Tap(ButtonOf(204)).Step(5);
        Assert.Equal(gold + 200 + 300, Modules.Player.CRoleData.gold);
        Assert.Equal(("Claimed", "Not yet", false), (TextOn(103), TextOn(204), HasDot()));

        game.Tap(ButtonOf(103).Parent!.Child("Item1")).WaitFor(PanelType.TIPS);

        bool HasDot() => game.IsShown(PanelType.CHAPTER, "Reward/RedPoint");
        static string TextOn(int id) => ButtonOf(id).Require<Label>("Text").Text;
    }

    [Fact]
    public void The_dot_waits_for_the_feature_and_only_the_first_difficulty_is_previewed()
    {
        using var game = Pilot.InHub();
        var module = Modules.PassLevelRewards;
        module.onReceiveMsg(new StageRewardLoginNotify { volumes = [Volume(ClaimStatus.Ready)] });
        Assert.False(game.IsShown(PanelType.CHAPTER, "Reward/RedPoint"));
        Assert.True(game.OpenAllFeatures().IsShown(PanelType.CHAPTER, "Reward/RedPoint"));

        module.onReceiveMsg(new GetStageRewardResp { volume = Volume(ClaimStatus.Claimed) });
        Assert.False(game.IsShown(PanelType.CHAPTER, "Reward/RedPoint") || game.IsOpen(PanelType.ITEMPREVIEW));

        static StageRewardVolumeData Volume(int status) =>
            new() { degree = 2, stagerewards = [new StageRewardData { id = 103, status = status }] };
    }

    private static SceneObject ButtonOf(int rewardId) =>
        GamesManager.uiMgr.GetPanelById<PassLevelRewardsPanel>(Screen)!.GetItemElement($"{rewardId}")!;
}
