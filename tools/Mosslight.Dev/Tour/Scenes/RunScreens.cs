/*
 * Plays two real runs and takes pictures at the moments that fighting brings about. The prologue
 * starts from a bare launch and is won; the Mossgrove run starts from the hub and is lost on
 * purpose. Most waits play on until a panel opens or a state is reached, because how long a fight
 * takes is not fixed.
 */
namespace Mosslight.Dev;

/// <summary>The prologue from its first lesson to its result, and then the screens that only a chapter shows.</summary>
public sealed class RunScreens : TourScene
{
    public override void Play()
    {
        PlayPrologue();
        FallInMossgrove();
    }

    private void PlayPrologue()
    {
        // The stories have a tour of their own.
        using var game = Pilot.Launch(Options);
        // Declared after the game, so it is disposed first, while the game still runs.
        using var quiet = Pilot.NoStories();
        game.LogIn().AwaitHero();
        Snap(game, "prologue-move");
        Snap(game.PlayToStage(1).Wait(1.5f), "prologue-shoot");
        // The game pauses while a skill is offered, so the next line takes the end of the pause as
        // the sign that one has been picked.
        Snap(game.FightUntil(() => game.IsOpen(PanelType.SKILL)).Wait(1), "skill-pick");
        Snap(game.FightUntil(() => !GamesManager.isPause).Wait(0.5f), "skill-learned");
        Snap(game.FightUntil(() => game.IsOpen(PanelType.STAGESPLASH)).Step(4), "stage-curtain");
        Snap(game.PlayToStage(2).Wait(2), "prologue-dodge");
        Snap(game.PlayToStage(3).Wait(0.3f), "boss-warning");
        // Holds off until some monster is below 70% of its health, so that the boss's bar is
        // visibly worn down.
        game.FightUntil(() => GamesManager.avatarMgr.getMonsterList.Exists(boss => boss.info.HpRatio < 0.7f));
        Snap(game, "prologue-boss");
        // Long enough for the rewards to have popped in.
        Snap(game.PlayRun().Wait(2), "victory");
        Snap(game.Tap(PanelType.VICTORY, "LuckDrawObj/btnLuckDraw").Wait(2), "victory-box");
    }

    private void FallInMossgrove()
    {
        using var game = Pilot.InHub(Options);
        using var quiet = Pilot.NoStories();
        game.EnterChapter(Ids.Stagechapter.Mossgrove);
        Snap(game.PlayToStage(5).Wait(3), "mossgrove");
        Snap(game.Tap(PanelType.FIGHT, "Quit").Wait(0.5f), "pause");
        // The stage is cleared before the hero is hurt, so that no foe can finish him off while
        // the low-health screens are shot.
        game.Tap(PanelType.PAUSE, "Continue").FightUntil(() => GamesManager.sceneMgr.isPassLevel);

        game.HurtHero(leaving: 0.1f);
        Snap(game, "low-health");
        Snap(game.Open(PanelType.FREEADDHP), "free-heal");
        // Left with no health, the hero falls and is offered a revival. Nobody answers it, and the
        // run ends on the same VICTORY panel, which shows the defeat.
        game.Tap(PanelType.FREEADDHP, "btnEMoBack").PlayToStage(6).HurtHero(leaving: 0);
        Snap(game.WaitFor(PanelType.RELIVE).Wait(1.2f), "relive");
        Snap(game.WaitFor(PanelType.VICTORY).Wait(2), "defeat");
    }
}
