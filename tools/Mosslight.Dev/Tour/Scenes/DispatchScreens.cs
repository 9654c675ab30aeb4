/*
 * Follows the dispatch page through one mission, using one pet that stays home at first and
 * another that is sent out, with the game clock moved on in between.
 */
namespace Mosslight.Dev;

/// <summary>Pets on missions: setting out, away, and home again.</summary>
public sealed class DispatchScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"addItem {Ids.Item.Snail} 1", $"addItem {Ids.Item.EpicEmberWisp} 1",
            $"addItem {Ids.Item.RareGlowMoth} 1", $"passChapter {Ids.Stagechapter.AmberDunes}");
        // The ids are taken once, in list order; indexes 0 and 2 are used below, so at least three
        // pets are needed.
        int[] pets = [.. Modules.Pet.PetList.Select(pet => pet.dbId)];
        Snap(game.Open(PanelType.PETDISPATCH), "dispatch-empty");
        Snap(game.TapPet(pets[0]).WaitFor(PanelType.TIPS), "tip-pet-at-home");

        game.AnswerTooltip("sprite_bottom/btn_strong").Dispatch(pets[2]).Time.Advance(TimeSpan.FromMinutes(16));
        Snap(game.Wait(1), "dispatch");
        Snap(game.Tap(PanelType.PETDISPATCH, $"{Pilot.Missions}/weizhi/chuzheng1/yulan").Wait(0.5f), "dispatch-rewards");

        // The reward panel must be gone before the pet beneath it is tapped.
        game.Tap(PanelType.PETDISPATCHREWARD, "").WaitUntilClosed(PanelType.PETDISPATCHREWARD);
        Snap(game.TapPet(pets[0]).WaitFor(PanelType.TIPS), "tip-pet-away");
    }
}
