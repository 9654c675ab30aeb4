namespace Mosslight.Dev;

/// <summary>The pet tab with each of its pages, the dispatch screen, and the tooltips of pets.</summary>
public sealed class PetScreens : TourScene
{
    private static readonly int[] Pets =
    [
        Ids.Item.EpicFoxKit, Ids.Item.RareOwlet, Ids.Item.GlowMoth, Ids.Item.Snail, Ids.Item.Frog,
        Ids.Item.EpicEmberWisp,
    ];

    private static readonly string[] Belongings =
    [
        .. Pets.Select(pet => $"addItem {pet} 1"), $"addItem {ItemId.Gold} 8640", $"addItem {Ids.Item.HoneyDrop} 7",
        $"addItem {Ids.Item.FireBerry} 35", $"addItem {Ids.Item.QuickClover} 5", $"addItem {Ids.Item.DewMelon} 2",
        $"passChapter {Ids.Stagechapter.AmberDunes}",
    ];

    public override void Play()
    {
        using var game = Pilot.InHub(Options, Belongings).GoToPets();
        Snap(game, "pets-none-deployed");
        game.Deploy(GuidOf(Ids.Item.EpicFoxKit));
        Snap(game.TapPet(GuidOf(Ids.Item.RareOwlet)).WaitFor(PanelType.TIPS), "tip-pet");
        Snap(game.AnswerTooltip("sprite_btns/btn_wear").Wait(0.5f), "pets");
        Snap(game.TapRole("Menu/TabPage/Toggle1").Wait(0.5f), "role-gear-with-pets");
        Snap(game.TapRole("Equip/EquipItems/Item7").WaitFor(PanelType.TIPS), "tip-pet-beside-hero");
        game.Tap(PanelType.TIPS, "btn_close").WaitUntilClosed(PanelType.TIPS);

        LevelAndFeed(game.TapRole("Menu/TabPage/Toggle2"));
        WashAndCompose(game.OpenAllFeatures());
    }

    private static int GuidOf(int petId) => Modules.Pet.PetList.First(pet => pet.petId == petId).dbId;

    private void LevelAndFeed(Pilot game)
    {
        game.TapRole("Menu/Pet/QiangHua").TapPet(GuidOf(Ids.Item.EpicFoxKit)).TapRole("QiangHua/Background/Strengthen");
        Snap(game.Wait(0.2f), "pets-level-up");

        game.TapRole("Menu/Pet/TunShi").TapPet(GuidOf(Ids.Item.EpicFoxKit));
        foreach (int slot in new[] { 1, 1, 1, 1, 1 }) game.Feed(slot);
        Snap(game.Wait(4).Feed(2).Wait(0.2f), "pets-feed");
        Snap(game.Wait(3).TapRole("PetEat/Items/Item2").WaitFor(PanelType.PETEATTIPS).Wait(0.3f), "pets-meal");
        game.Tap(PanelType.PETEATTIPS, "Close").WaitUntilClosed(PanelType.PETEATTIPS);
    }

    private void WashAndCompose(Pilot game)
    {
        game.OpenPetPage(UIEventType.TIPSCLICKZAIZAO).TapPet(GuidOf(Ids.Item.EpicFoxKit));
        Snap(game.TapRole("PetWasg/Background/ButtonGroup/Wash").Wait(3), "pets-reforge");

        game.OpenPetPage(UIEventType.TIPSCLICKCOMPOSE);
        game.TapPet(GuidOf(Ids.Item.Frog)).TapPet(GuidOf(Ids.Item.Snail));
        Snap(game.TapPet(GuidOf(Ids.Item.GlowMoth)), "pets-merge");
        Snap(game.TapRole("PetCompose/Compose").WaitFor(PanelType.COMPOSESUCCESS).Wait(3), "pets-merged");
    }
}

/// <summary>Pets on missions: setting out, away, and home again.</summary>
public sealed class DispatchScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"addItem {Ids.Item.Snail} 1", $"addItem {Ids.Item.EpicEmberWisp} 1",
            $"addItem {Ids.Item.RareGlowMoth} 1", $"passChapter {Ids.Stagechapter.AmberDunes}");
        int[] pets = [.. Modules.Pet.PetList.Select(pet => pet.dbId)];
        Snap(game.Open(PanelType.PETDISPATCH), "dispatch-empty");
        Snap(game.TapPet(pets[0]).WaitFor(PanelType.TIPS), "tip-pet-at-home");

        game.AnswerTooltip("sprite_bottom/btn_strong").Dispatch(pets[2]).Time.Advance(TimeSpan.FromMinutes(16));
        Snap(game.Wait(1), "dispatch");
        Snap(game.Tap(PanelType.PETDISPATCH, $"{Pilot.Missions}/weizhi/chuzheng1/yulan").Wait(0.5f), "dispatch-rewards");

        game.Tap(PanelType.PETDISPATCHREWARD, "").WaitUntilClosed(PanelType.PETDISPATCHREWARD);
        Snap(game.TapPet(pets[0]).WaitFor(PanelType.TIPS), "tip-pet-away");
    }
}

/// <summary>The evolution board, untouched and well grown.</summary>
public sealed class EvolutionScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"addItem {Ids.Item.SpiritSeed} 16", $"addItem {Ids.Item.MoonDew} 28",
            $"passChapter {Ids.Stagechapter.AmberDunes}").GoToEvolution();
        Snap(game, "evolution-new");

        for (int level = 1; level <= 5; level++) game.Evolve(1, 2);
        game.Evolve(1, 0).Evolve(1, 0).Evolve(1, 1).Evolve(2, 2).Evolve(2, 0).Wait(5);
        Snap(game.Evolve(3, 0).Wait(0.2f), "evolution");
        Snap(game.Wait(3).Tap(game.Node(4, 2)).WaitFor(PanelType.DIALOGBOX), "evolution-awaken");
        game.Tap(PanelType.DIALOGBOX, "Background1/Button1").WaitUntilClosed(PanelType.DIALOGBOX);
        Snap(game.Evolve(2, 2).Wait(3).Tap(game.Node(3, 0)).WaitFor(PanelType.DIALOGBOX), "evolution-raise");
    }
}
