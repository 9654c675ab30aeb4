namespace Mosslight.Piloting;

// Moves with pets, and on the evolution board.
public sealed partial class Pilot
{
    public const string EvolutionBoard = "Viewport/Evolution";

    /// <summary>The slots and the collect button of the dispatch screen.</summary>
    public const string Missions = "Viewport/Content/PetDispatch";

    /// <summary>The guid of the first owned pet of a Pet row.</summary>
    public static int GuidOfPet(int petId) => Modules.Pet.PetList.First(pet => pet.petId == petId).dbId;

    /// <summary>From the hub to the pet tab.</summary>
    public Pilot GoToPets() => TapEntry(MMenuType.Role).WaitFor(PanelType.ROLE).TapRole("Menu/TabPage/Toggle2");

    /// <summary>From the hub to the evolution board.</summary>
    public Pilot GoToEvolution() => TapEntry(MMenuType.Role).WaitFor(PanelType.ROLE).TapRole("Menu/TabPage/Toggle3");

    /// <summary>
    /// No button leads to the pets' compose and wash pages. The event that opens the gear's does, on the pet tab.
    /// </summary>
    public Pilot OpenPetPage(string tooltipEvent)
    {
        RolePanel.Post(tooltipEvent, -1);
        return Step();
    }

    /// <summary>A pet's cell: on the dispatch screen if that is open, else on the role screen.</summary>
    public SceneObject PetCell(int guid) =>
        Find(IsOpen(PanelType.PETDISPATCH) ? PanelType.PETDISPATCH : PanelType.ROLE, $"{RoleContent}/PetBag/{guid}");

    public Pilot TapPet(int guid) => TapInGrid(PetCell(guid));

    /// <summary>Takes a pet along, by its tooltip.</summary>
    public Pilot Deploy(int guid) => TapPet(guid).AnswerTooltip("sprite_btns/btn_wear");

    /// <summary>Sends a pet on a mission, by its tooltip.</summary>
    public Pilot Dispatch(int guid) => TapPet(guid).AnswerTooltip("sprite_bottom/btn_strong");

    /// <summary>Taps a button of the tooltip, all of which close it.</summary>
    public Pilot AnswerTooltip(string button) =>
        Tap(PanelType.TIPS, $"ItemTips/{button}").WaitUntilClosed(PanelType.TIPS);

    /// <summary>Gives a slot of the pet on the feeding page one meal.</summary>
    public Pilot Feed(int slot) => TapRole($"PetEat/Items/Item{slot}").WaitFor(PanelType.PETEATTIPS)
        .Tap(PanelType.PETEATTIPS, "Background/Confirm").WaitUntilClosed(PanelType.PETEATTIPS);

    /// <param name="row">From 1, at the bottom.</param>
    /// <param name="cell">From 0, at the left.</param>
    public SceneObject Node(int row, int cell) =>
        Find(PanelType.ROLE, $"{EvolutionBoard}/Vieport/Content/Node{EvolutionModule.Rows - row}/Item{cell}");

    /// <summary>Taps a node, and agrees to its price.</summary>
    public Pilot Evolve(int row, int cell) => Tap(Node(row, cell)).WaitFor(PanelType.DIALOGBOX)
        .Tap(PanelType.DIALOGBOX, "Background1/Button2").WaitUntilClosed(PanelType.DIALOGBOX);
}
