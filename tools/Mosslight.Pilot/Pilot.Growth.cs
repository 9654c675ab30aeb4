namespace Mosslight.Piloting;

// Between runs: clearing the hub, and growing the hero on the role screen, as a player would.
public sealed partial class Pilot
{
    private const string Strengthening = "QiangHua/Background";

    /// <summary>The hub's own pages, which ask for nothing.</summary>
    private static readonly int[] HubPages =
        [PanelType.BAOXIANG, PanelType.ROLE, PanelType.ACHIEVEMENT, PanelType.GUIDE];

    /// <summary>What closes a screen that has a way out.</summary>
    private static readonly string[] WaysOut = ["btn_close", "Close", "close", "CloseBtn", "btnClose", "Back", "btnBack"];

    /// <summary>
    /// Follows the guide's hand while a guide goes on, closes whatever else the hub puts up, and ends on the chapter
    /// screen with nothing in front of it.
    /// </summary>
    public Pilot Settle()
    {
        for (int tap = 0; ; tap++)
        {
            if (tap > MostTaps) throw Failure("The hub keeps asking for something."
                + (GamesManager.guideMgr.RunningStep is { } step
                    ? $" Guide step {step.guideCon.Id} waits for panel {step.guideCon.panelId}, "
                        + $"its target {step.guideCon.btnName}."
                    : ""));
            Wait(ReadingSeconds);
            if (AwaitHand() is { } target) Tap(target).Step();
            // A step that waits for a screen that is closed, as the key's does once the player has left the supply
            // page, asks for nothing here: the player may go about the hub, as IsHome allows.
            else if (GamesManager.guideMgr.RunningStep is { } step && GamesManager.uiMgr.IsExist(step.guideCon.panelId))
            {
                continue;
            }
            else if (Prompt is { } prompt && !HubPages.Contains(prompt.PanelId)) Dismiss(prompt);
            else if (!IsOpen(PanelType.CHAPTER) || IsOpen(PanelType.BAOXIANG) || IsOpen(PanelType.ROLE))
            {
                TapEntry(MMenuType.Stage).Step(5);
            }
            // A player who sat idle is shown the way by a hand that a tap anywhere sends off, the tap going nowhere else.
            else if (IdleHint() is { } hint) Tap(hint).Step();
            else return this;
        }
    }

    /// <summary>The idle hint of the hub or of the chapter screen, when it shows and takes taps.</summary>
    private SceneObject? IdleHint() => new[] { PanelType.MAIN, PanelType.CHAPTER }
        .Where(IsOpen)
        .Select(panel => Find(panel).Search("guideObj"))
        .FirstOrDefault(hint => hint is { IsActiveInTree: true } && PointOn(hint) != null);

    /// <summary>While a guide is under way, waits a little for its hand.</summary>
    private SceneObject? AwaitHand()
    {
        for (int frame = 0; frame < 300 && GamesManager.guideMgr.guideIsDoing && GuideTarget == null; frame++) Step();
        return GuideTarget;
    }

    private void Dismiss(BaseUIPanel prompt)
    {
        var exit = WaysOut.Select(name => prompt.BaseUI!.Search(name)).FirstOrDefault(way => way != null && PointOn(way) != null);
        if (exit != null) Tap(exit).Wait(ReadingSeconds);
        else TapAnything(prompt);
    }

    /// <summary>
    /// Wears every piece that the grid marks as better, then levels up whatever it marks as ready, worn pieces first,
    /// for as long as the gold and dust last. Ends back on the chapter screen.
    /// </summary>
    public Pilot Grow()
    {
        TapEntry(MMenuType.Role).WaitFor(PanelType.ROLE).Step(5);
        FollowHands();
        for (int worn = 0; worn < 12 && MarkedCell("BetterThenWearTag") is { } better; worn++)
        {
            Wear(better.EquipData.dbId);
            FollowHands();
        }

        DeployPets();
        MergeGear();

        // Until the page opens, its tab only says when it will.
        TapRole("Menu/Equip/QiangHua").Step(2);
        FollowHands();
        if (!RoleShows("QiangHua")) return TapEntry(MMenuType.Stage).Step(5).Settle();
        for (int level = 0; level < 60 && MarkedCell("UpTag") is { } ready; level++)
        {
            int before = ready.EquipData.level;
            TapInGrid(ready.Object).TapRole($"{Strengthening}/Strengthen").Wait(0.5f);
            FollowHands();
            if (ready.EquipData.level == before) break;
        }
        TapRole("QiangHua/Cancel").Step(2);
        return TapEntry(MMenuType.Stage).Step(5).Settle();
    }

    /// <summary>Merges three of a kind wherever the compose page marks a piece, worn pieces first.</summary>
    private void MergeGear()
    {
        TapRole("Menu/Equip/HeCheng").Step(2);
        FollowHands();
        if (!RoleShows("EquipCompose")) return;
        for (int merge = 0; merge < 12 && MarkedCell("ComposeTag") is { } first; merge++)
        {
            var main = first.EquipData;
            TapInGrid(first.Object).Step(2);
            FollowHands();
            var partners = GearCells()
                .Where(cell => cell.EquipData.dbId != main.dbId && Modules.Equip.IsTheSameEquip(cell.EquipData.dbId, main.dbId)
                    && cell.EquipData.Quality == main.Quality && !cell.EquipData.loaded)
                .Take(2).ToList();
            if (partners.Count < 2) break;
            foreach (var partner in partners) TapInGrid(partner.Object).Step(2);
            TapRole("EquipCompose/Compose").Wait(1);
            FollowHands();
            if (Prompt is { PanelId: not PanelType.ROLE } shown && shown.PanelId != PanelType.GUIDE) Dismiss(shown);
        }
        if (RoleShows("EquipCompose")) TapRole("EquipCompose/Close").Step(2);
    }

    private List<EquipBagItemLogic> GearCells() =>
        Find(PanelType.ROLE, $"{RoleContent}/EquipBag").GetAllBelow<EquipBagItemLogic>();

    /// <summary>Leaves a run that goes nowhere, from the pause screen.</summary>
    public Pilot GiveUp()
    {
        if (isSteering) Steer(Vector2.Zero);
        Tap(PanelType.FIGHT, "Quit").WaitFor(PanelType.PAUSE).Tap(PanelType.PAUSE, "Quit");
        return WaitFor(PanelType.MAIN).Step(5);
    }

    /// <summary>Sends into battle every pet that the pet page would take there, then comes back to the gear.</summary>
    private void DeployPets()
    {
        TapRole("Menu/TabPage/Toggle2").Step(3);
        FollowHands();
        if (RoleShows("Pet"))
        {
            for (int sent = 0; sent < 6; sent++)
            {
                var idle = Modules.Pet.PetList.Where(pet => !pet.IsDeployed && Modules.Pet.CheckBatterPetByGuid(pet.dbId));
                if (idle.MaxBy(pet => pet.Quality) is not { } pet) break;
                Deploy(pet.dbId);
                FollowHands();
            }
        }
        TapRole("Menu/TabPage/Toggle1").Step(3);
        FollowHands();
    }

    /// <summary>Taps what the guide's hand points at, for as long as it points.</summary>
    private void FollowHands()
    {
        for (int tap = 0; tap < MostTaps && Wait(ReadingSeconds) is var _ && AwaitHand() is { } target; tap++)
        {
            Tap(target).Step();
        }
    }

    /// <summary>The first cell of the gear grid that shows this mark, worn pieces first.</summary>
    private EquipBagItemLogic? MarkedCell(string mark) => GearCells()
        .Where(cell => cell.Object.Find(mark) is { Active: true })
        .OrderByDescending(cell => cell.EquipData.loaded)
        .FirstOrDefault();
}
