/*
 * Walks one hub game through the events page and a whole balloon game, from aiming to prize, empty
 * bullets and spent plays, then opens the old wheel. The order matters, since the module's bullet
 * and play counts carry over between pictures.
 */
namespace Mosslight.Dev;

/// <summary>The events page, the lucky balloons before and during a game with their pop-ups, and the old wheel.</summary>
public sealed class ActivityScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"passChapter {Ids.Stagechapter.AmberDunes}");
        game.OpenAllFeatures();
        Snap(game.TapEntry(MMenuType.Activity).WaitFor(PanelType.ACTIVITY), "events");
        game.Tap(PanelType.ACTIVITY, "zhuanpan").WaitFor(PanelType.LUCKYBALL);
        Snap(game.Wait(4), "lucky-balloons");
        game.Tap(PanelType.LUCKYBALL, "btnStart");
        Snap(game.Wait(3), "lucky-balloons-aiming");
        Snap(game.FireAtBalloon().Step(2), "lucky-balloons-pop");
        Snap(game.WinLuckyPrize().WaitForRewards(), "lucky-balloons-prize");
        game.CloseRewards();
        Snap(game.Wait(1), "lucky-balloons-won");
        while (Modules.LuckyBall.bulletNum > 0) game.Tap(PanelType.LUCKYBALL, "btnFire").Step();
        Snap(game.Tap(PanelType.LUCKYBALL, "btnFire").Wait(0.5f), "lucky-balloons-no-bullets");
        game.Tap(PanelType.LUCKYBALL, "Tips/getBullet/btnNoGet");
        // The module is handed the notice directly, with no plays left, instead of playing until
        // they run out.
        Modules.LuckyBall.onReceiveMsg(new TurntableRefreshNotify { count = 0, adCount = 2 });
        while (!game.IsShown(PanelType.LUCKYBALL, "Tips/addGetTimes"))
        {
            // Refilled before every shot, so that the loop does not run dry before the tip about
            // plays appears.
            Modules.LuckyBall.bulletNum = LuckyBallModule.BulletsPerGame;
            game.FireAtBalloon();
        }
        Snap(game.Wait(0.5f), "lucky-balloons-no-plays");
        game.Tap(PanelType.LUCKYBALL, "Tips/addGetTimes/btnNoAddGetTimes");
        Snap(game.Open(PanelType.TURNTABLE), "old-wheel");
    }
}
