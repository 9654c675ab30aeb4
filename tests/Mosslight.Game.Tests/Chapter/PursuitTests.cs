/*
 * Drives the pursuit banner on the chapter panel, and the pursuit list it opens, through a piloted
 * game. Most tests start in the hub, change progress with commands such as passChapter, then call
 * OpenAt to reach a pursuit's button in the list and Look to read its words and whether it can be
 * tapped. The last test instead hands server messages straight to the pursuit module, so that
 * order and status are exactly what it sets.
 */
using static Mosslight.Config.PursuitTypeType;

namespace Mosslight.Game.Tests;

public sealed class PursuitTests
{
    [Fact]
    public void The_banner_follows_the_server_and_pays_each_reward_once()
    {
        using var game = Pilot.InHub();
        Assert.Equal(("Pass 4 stages of Mossgrove", "Underway：0/4", "Go"), Banner());

        // Passing the whole chapter also meets the goal of four stages, so the banner goes from
        // 0/4 to 4/4 and its button from Go to Claim.
        game.Grant($"passChapter {Ids.Stagechapter.Mossgrove}");
        Assert.Equal(("Pass 4 stages of Mossgrove", "Done：4/4", "Claim"), Banner());
        // Read before the claim, so that the 200 is measured as a difference and not as a total.
        int gold = Modules.Player.CRoleData.gold;
        game.Tap(PanelType.CHAPTER, "Pursuit/Button").CloseRewards();
        Assert.Equal(gold + 200, Modules.Player.CRoleData.gold);
        Assert.Equal("Relight Mossgrove", Banner().Goal);

        // The same grant made a second pursuit ready. The first ready one must sit in row 0, ahead
        // of those still in progress.
        var button = OpenAt(game, pursuit => pursuit.status == ClaimStatus.Ready);
        Assert.Equal(0, button.GetAbove<PursuitItem>()!.index);
        game.Tap(button).CloseRewards();
        Assert.Equal(("Claimed", false), Look(game.Find(PanelType.PURSUIT).Search("LingQu")!));
        Assert.Equal("Wear 2 pieces of gear", Banner().Goal);

        (string Goal, string, string) Banner() => (Text("Text2"), Text("Text1"), Text("Button/Text"));
        string Text(string path) => game.TextOf(PanelType.CHAPTER, $"Pursuit/{path}");
    }

    [Theory]
    [InlineData(WEAREQUIP, PanelType.ROLE)]
    [InlineData(COMPLETESTAGE, PanelType.CHAPTER)]
    [InlineData(EQUIPLEVELUP, PanelType.ROLE, PageMode.Strengthen)]
    [InlineData(SPIRITUNLOCK, PanelType.ROLE)]
    [InlineData(SPIRITLEVELUP, PanelType.ROLE)]
    [InlineData(PETLEVELUP, PanelType.ROLE, PageMode.List, PageMode.Strengthen)]
    [InlineData(PETSKILLPOOL, PanelType.ROLE, PageMode.List, PageMode.Eat)]
    [InlineData(PETCAMPAIGN, PanelType.PETDISPATCH, PageMode.List, null)]
    [InlineData(OPENLEVEL1BOX, PanelType.BAOXIANG)]
    [InlineData(OPENLEVEL2BOX, PanelType.BAOXIANG)]
    [InlineData(ACTIVITYREWARD, PanelType.LUCKYBALL)]
    public void Go_leads_to_where_the_pursuit_is_fulfilled(
        int type, int panelId, byte gearPage = PageMode.List, byte? petPage = PageMode.List)
    {
        // Without every feature open, several of these types show Locked and could not be tapped,
        // as the next theory checks.
        using var game = Pilot.InHub().OpenAllFeatures();
        game.Tap(OpenAt(game, OfType(type))).WaitFor(panelId);
        Assert.False(game.IsOpen(PanelType.PURSUIT));
        // Checked both ways: the chapter panel stays open for COMPLETESTAGE, whose goal lies
        // there, and must be gone for the other types.
        Assert.Equal(type == COMPLETESTAGE, game.IsOpen(PanelType.CHAPTER));
        // A null petPage compares the pet page with itself, so that case makes no demand on it.
        // The other cases expect List unless they name a page, which also catches a link that
        // switches the wrong one.
        Assert.Equal((gearPage, petPage ?? Modules.Pet.ShowType), (Modules.Equip.ShowType, Modules.Pet.ShowType));
    }

    [Theory]
    [InlineData(GETITEM, "Underway")]
    [InlineData(EQUIPLEVELUP, "Locked")]
    [InlineData(SPIRITLEVELUP, "Locked")]
    [InlineData(PETCAMPAIGN, "Locked")]
    [InlineData(ACTIVITYREWARD, "Locked")]
    public void A_pursuit_with_nowhere_to_go_says_so(int type, string text)
    {
        using var game = Pilot.InHub();
        Assert.Equal((text, false), Look(OpenAt(game, OfType(type))));
    }

    [Fact]
    public void A_link_turns_the_wheel_to_its_chapter_and_one_to_a_locked_page_ends_at_the_wheel()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        Modules.Pursuit.OpenPanel(Ids.Pursuit.RelightMossgrove);
        Assert.Equal("Mossgrove", game.AwaitWheel().FrontIsle.Require<Label>("Text").Text);

        // The balloon's page is still locked here, so the link must stop at the chapter wheel and
        // leave it usable.
        Modules.Pursuit.OpenPanel(Ids.Pursuit.OpenABalloon);
        Assert.True(game.Step().CanTap(PanelType.CHAPTER, "Challenge"));
        Assert.False(game.IsOpen(PanelType.LUCKYBALL));
    }

    [Fact]
    public void Missions_open_with_the_pets_though_the_events_page_is_still_locked()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}", $"addItem {Ids.Item.Snail} 1");
        // Guards the premise: were the events page open, the rest would prove nothing about
        // reaching missions without it.
        Assert.False(GamesManager.unlockMgr.IsUnlock(UnlockIdType.ACTIVITY));
        var go = OpenAt(game, OfType(PETCAMPAIGN));
        Assert.Equal(("Go", true), Look(go));

        // An unchanged count shows that the way to the missions raised no message on screen.
        int toasts = game.Toasts.Count;
        game.Tap(go).WaitFor(PanelType.PETDISPATCH);
        Assert.Equal(toasts, game.Toasts.Count);
        game.Dispatch(Modules.Pet.PetList[0].dbId);
        Assert.Contains(Modules.Pet.petFightings, slot => slot.HasMission);

        game.Tap(PanelType.PETDISPATCH, "close").WaitUntilClosed(PanelType.PETDISPATCH);
        Assert.False(game.IsOpen(PanelType.ACTIVITY));
        Assert.True(game.Step().CanTap(PanelType.CHAPTER, "Challenge"));
    }

    [Fact]
    public void The_servers_order_holds_until_a_pursuit_is_added()
    {
        using var game = Pilot.OnEmptyStage();
        var module = Modules.Pursuit;
        // The ids are out of order on purpose, so that sorting by id would show.
        module.onReceiveMsg(new PursuitLoginNotify { Pursuits = [Wire(30), Wire(10), Wire(20)] });
        // Claiming 30 does not move it: it is still the next pursuit. The answer names no rewards,
        // and no preview opens.
        module.onReceiveMsg(new GetPursuitRewardResp { pursuitId = 30 });
        Assert.Equal((30, false), (module.GetNextPursuitData()?.pursuitId, game.IsOpen(PanelType.ITEMPREVIEW)));

        // Adding 15 sorts the list anew: 20 is ready and comes first, 10 and 15 are in progress
        // and follow by id, and the claimed 30 goes last.
        module.onReceiveMsg(new PursuitNotify { Pursuits = [Wire(15), Wire(20, ClaimStatus.Ready)] });
        Assert.Equal([20, 10, 15, 30], module.GetPursuits().Select(pursuit => pursuit.pursuitId));

        static PursuitData Wire(int id, int status = ClaimStatus.InProgress) => new() { pursuitId = id, status = status };
    }

    /// <summary>
    /// The type is found in the config by the pursuit's id.
    /// </summary>
    private static Func<CPursuitData, bool> OfType(int type) =>
        pursuit => PursuitConfig.Get(pursuit.pursuitId).pursuitType == type;

    private static (string, bool) Look(SceneObject button) =>
        (button.Require<Label>("Text").Text, button.Require<Button>().Interactable);

    /// <summary>Opens the list, scrolls down to the first such pursuit, and returns its button.</summary>
    private static SceneObject OpenAt(Pilot game, Func<CPursuitData, bool> isWanted)
    {
        game.Tap(PanelType.CHAPTER, "Pursuit").WaitFor(PanelType.PURSUIT);
        var list = game.Find(PanelType.PURSUIT, "Background1/ScrollView").Require<LoopScrollView>();
        // Rows carry the index of their pursuit in the module's list, so a position found there
        // names the row to scroll to. No match gives -1 and must fail here, or the loop below
        // would never find its row.
        int index = Modules.Pursuit.GetPursuits().FindIndex(isWanted.Invoke);
        Assert.NotEqual(-1, index);
        // Only some rows have a cell at a time, so the wheel is turned until the wanted index
        // turns up among them.
        while (list.Cells.All(row => row.index != index))
            game.Send(new InputEvent.Wheel(Viewport.Area.Size / 2, -1)).Step(2);

        var button = list.Cells.First(row => row.index == index).Object.Child("LingQu");
        game.ScrollTo(button);
        return button;
    }
}
