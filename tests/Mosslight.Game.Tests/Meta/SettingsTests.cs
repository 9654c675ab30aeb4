/*
 * Covers the settings panel and the things reached from the hub that belong to an account: its
 * name, its level rewards and what must vanish at log-out. The tests act through panels and then
 * read the modules, managers or labels that should have changed. Two of them need preparation in a
 * fixed order: level rows and the level are set before the panel opens, and experience is granted
 * before the hub is reached. Config rows and the story switch are held in using variables, so
 * their effect ends with the test.
 */
namespace Mosslight.Game.Tests;

public sealed class SettingsTests
{
    private const string Music = "Background/Audio/Music/MusicToggle";

    private static bool MusicPlays => World.Find<SoundSource>()!.IsPlaying;

    [Fact]
    public void Sound_music_and_quality_take_effect_at_once_and_last()
    {
        using var game = Pilot.InHub().Open(PanelType.SETTING);
        Assert.True(MusicPlays);

        game.Tap(PanelType.SETTING, Music).Tap(PanelType.SETTING, "Background/Audio/Sound/SoundToggle");
        game.Tap(PanelType.SETTING, "Background/Picture/Low");
        Assert.Equal((false, false, QualityLevelType.LOW), State());

        // The values must come from what was saved, since the game starts anew before they are
        // read again.
        game.Restart().LogIn();
        Assert.Equal((false, false, QualityLevelType.LOW), State());
        Assert.True(game.Open(PanelType.SETTING).Find(PanelType.SETTING, "Background/Picture/Low").Get<Toggle>()!.IsOn);
        // One tap turns the music on only if the toggle really came back in the off position.
        game.Tap(PanelType.SETTING, Music);
        Assert.True(MusicPlays);

        static (bool, bool, int) State() => (MusicPlays, GamesManager.audioMgr.DisableSound, World.Viewport.Quality);
    }

    [Fact]
    public void A_name_changes_once_and_the_settings_show_it_and_copy_the_invitation()
    {
        using var game = Pilot.InHub().Open(PanelType.SETTING);

        Rename("Fern").WaitUntilClosed(PanelType.RENAME);
        // The second change is refused and the panel stays open, so waiting for it to close would
        // not end; a fixed wait is used instead.
        Rename("Bramble").Wait(1);

        Assert.True(game.IsOpen(PanelType.RENAME));
        Assert.Equal("Fern", game.TextOf(PanelType.SETTING, "Background/Player/PlayerName"));

        // Counted after the refused rename, so that any toast from it is already included and only
        // one caused by copying would alter the number.
        int toasts = game.Tap(PanelType.RENAME, "CloseBtn").WaitUntilClosed(PanelType.RENAME).Toasts.Count;
        game.Tap(PanelType.SETTING, "Background/Exchange");
        // The key copies the invitation and does nothing else.
        Assert.Equal((Utils.GLan(TextId.Invitation), toasts), (game.Clipboard.Text, game.Step().Toasts.Count));

        // Leaves the waiting to the caller, because success closes the panel and refusal does not.
        Pilot Rename(string name) => game.Tap(PanelType.SETTING, "Background/editname").WaitFor(PanelType.RENAME)
            .Type(PanelType.RENAME, "ExchangeCode", name).Tap(PanelType.RENAME, "Exchange");
    }

    [Fact]
    public void After_a_log_out_the_next_account_sees_nothing_of_the_first()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.ToadstoolHollow}");
        const string Groups = "Background/Panel1/Node/View/Content";
        game.Tap(PanelType.MAIN, "LeftNode1/YouJian").WaitFor(PanelType.MAIL);
        game.Tap(game.Find(PanelType.MAIL).GetBelow<MailItem>()!.Object).WaitFor(PanelType.MAILINFO);
        // The first tap claims the gifts and the second deletes the mail, so the first account
        // ends with an empty box.
        game.Tap(PanelType.MAILINFO, "OptBtn").CloseRewards().Tap(PanelType.MAILINFO, "OptBtn").WaitUntilClosed(PanelType.MAILINFO);
        game.Tap(PanelType.MAIL, "Background/CloseBtn").WaitUntilClosed(PanelType.MAIL);
        game.Tap(PanelType.MAIN, "LeftNode1/QianDao").WaitFor(PanelType.SIGNIN).Tap(PanelType.SIGNIN, "DaysAward/1/Button1").CloseRewards();
        game.Tap(PanelType.SIGNIN, "Background/Close").WaitUntilClosed(PanelType.SIGNIN);
        // The dot has to be lit for the first account, or finding it dark for the second would
        // prove nothing.
        Assert.True(game.IsShown(PanelType.MAIN, "BottomNode/Menu3/Idle/RedPoint"));
        game.TapEntry(MMenuType.Achieve).Tap(PanelType.ACHIEVEMENT, $"{Groups}/Cell0_0").CloseRewards();
        // Kept across the log-out, so that the same achievement can be looked up for the second
        // account.
        var claimed = Modules.Achievement.getArchives.Single(entry => entry.status == ClaimStatus.Claimed);
        game.TapEntry(MMenuType.Stage).Tap(PanelType.MAIN, "LeftNode1/SheZhi").WaitFor(PanelType.SETTING);
        game.Tap(PanelType.SETTING, "Background/editname").WaitFor(PanelType.RENAME)
            .Type(PanelType.RENAME, "ExchangeCode", "Fern").Tap(PanelType.RENAME, "Exchange").WaitUntilClosed(PanelType.RENAME);
        // With the dot out here, the lit one after the next log-in must come from the second
        // account's own mail.
        Assert.False(game.IsShown(PanelType.MAIN, "LeftNode1/YouJian/RedPoint"));

        // The account must exist on the server before LogIn asks for it.
        game.Server!.Prepare("bo", Pilot.Password, $"passChapter {Ids.Stagechapter.Mossgrove}", "skipGuide");
        game.Tap(PanelType.SETTING, "Background/GoBack").WaitFor(PanelType.LOGIN);
        game.LogIn("bo").WaitFor(PanelType.MAIN);

        var mail = Assert.Single(Modules.Mail.mails.mails);
        Assert.Equal(MailStatus.Unread, mail.status);
        Assert.True(game.IsShown(PanelType.MAIN, "LeftNode1/YouJian/RedPoint"));
        Assert.Equal((1, SignStatus.Open), (Modules.SignIn.SignInDay.key, Modules.SignIn.SignInDay.value));
        Assert.DoesNotContain(Modules.Achievement.getArchives, entry => entry.status == ClaimStatus.Claimed);
        // The new account may have no entry for this achievement; a missing one reads as 0 and
        // passes as not claimed.
        Assert.NotEqual(ClaimStatus.Claimed, Modules.Achievement.GetAchieveData(claimed.archiveId)?.status ?? 0);
        Assert.False(game.IsShown(PanelType.MAIN, "BottomNode/Menu3/Idle/RedPoint"));
        game.Tap(PanelType.MAIN, "LeftNode1/SheZhi").WaitFor(PanelType.SETTING);
        Assert.NotEqual("Fern", game.TextOf(PanelType.SETTING, "Background/Player/PlayerName"));
    }

    [Fact]
    public void The_level_screen_sums_what_is_reached_and_previews_what_is_not()
    {
        using var game = Pilot.InHub();
        int buff = BuffConfig.Rows.First(row => row.skillicon != "").id;
        // Levels 2 to 4 are reached and 5 is not. Attack appears on both sides, so a sum that ran
        // one level too far would show 22 and not 15.
        using var rows = PlayerlevelConfig.Install(
            new PlayerlevelConfig { id = 2, type = 1, attr = [AttributeType.ATTACK, 10] },
            new PlayerlevelConfig { id = 3, type = 2, buffID = [buff, -5] },
            new PlayerlevelConfig { id = 4, type = 1, attr = [AttributeType.ATTACK, 5, AttributeType.HP_MAX, 100] },
            new PlayerlevelConfig { id = 5, type = 1, attr = [AttributeType.ATTACK, 7, AttributeType.DEFENCE, 1] });
        Modules.Player.CRoleData.level = 4;

        var panel = game.Open(PanelType.PLAYERLEVEL).Find(PanelType.PLAYERLEVEL);

        // Labels come in pairs of name and value, so four of them cover two attributes: attack 10
        // + 5 = 15 and health 100.
        Assert.Equal(["Attack ", "15", "Health ", "100"], panel.Child("shuxing").GetAllBelow<Label>().Take(4).Select(each => each.Text));
        Assert.Single(panel.Child("shuxing").GetAllBelow<CurLevelBuffsItem>());
        Assert.Equal("Attack +7  Defence +1  ", panel.GetBelow<YulanUpLevelAttrItem>()!.Object.Require<Label>("shuxing/lbattr").Text);
    }

    [Fact]
    public void A_levels_blessing_comes_into_every_run_and_explains_itself_there()
    {
        var blessed = PlayerlevelConfig.Rows.First(row => row.type == PlayerLevelPanel.GrantsBuffs);
        // The type of a level row is used as the experience that the level costs. For a blessing
        // at level 3, the costs of the rows before 3 are added; TakeWhile relies on rows in rising
        // id order.
        int experience = LevelConfig.Rows.TakeWhile(row => row.id < blessed.id).Sum(row => row.type);
        using var game = Pilot.InHub($"addItem {ItemId.Experience} {experience}");
        Assert.Equal(blessed.id, Modules.Player.CRoleData.level);

        using var quiet = Pilot.NoStories();
        game.EnterChapter(Ids.Stagechapter.Mossgrove).Tap(PanelType.FIGHT, "Quit");
        var held = GamesManager.buffMgr.getBuffIdsByGUID(GamesManager.avatarMgr.mainPlayer!.info.guid)!.Select(buff => buff.key);
        // The first set is the larger one: the hero may hold other buffs too, but none of the
        // blessing's may be missing.
        Assert.Subset(held.ToHashSet(), blessed.buffID.ToHashSet());

        // The first cell is taken to be the blessing's first buff, whose description the tip must
        // then contain.
        var cell = game.Find(PanelType.PAUSE, "SkillList").Require<LoopScrollView>().Cells[0].Object;
        game.Tap(cell).WaitFor(PanelType.TIPS);
        Assert.Contains(Utils.GLan(BuffConfig.Get(blessed.buffID[0]).description), game.Find(PanelType.TIPS).GetAllBelow<Label>().Select(label => label.Text));
    }

    [Fact]
    public void The_developer_panel_adds_items()
    {
        using var game = Pilot.InHub().Open(PanelType.GM);
        int gold = Modules.Player.CRoleData.gold;

        // The field takes an item id and an amount, parted by a space. The panel closes before the
        // gold is compared.
        game.Type(PanelType.GM, "Background/InputField", $"{ItemId.Gold} 70").Tap(PanelType.GM, "Background/Confirm");

        game.WaitUntilClosed(PanelType.GM);
        Assert.Equal(gold + 70, Modules.Player.CRoleData.gold);
    }
}
