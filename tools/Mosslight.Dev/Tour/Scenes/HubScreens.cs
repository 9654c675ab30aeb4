/*
 * Shoots the hub for two players, each in a session of its own: a newcomer, whose later isles are
 * locked, and a veteran, who is granted further chapters as the session goes on. Panels opened
 * along the way are closed before the next step, since the wheel and the chapter panel's buttons
 * lie beneath them.
 */
namespace Mosslight.Dev;

/// <summary>The hub with each isle, its hints, its lists of rewards, and the screens before and after a run.</summary>
public sealed class HubScreens : TourScene
{
    public override void Play()
    {
        ShowNewcomer();
        ShowVeteran();
    }

    private void ShowNewcomer()
    {
        using var game = Pilot.InHub(Options);
        Snap(game, "hub-new");
        // The hint comes only after the player has left the screen alone for noTouchDurTime, which
        // is in milliseconds; the extra second carries the wait past that moment.
        Snap(game.Wait(GlobalConfig.noTouchDurTime / 1000 + 1), "hub-hint");
        Snap(game.TapEntry(MMenuType.Stage), "hub-hint-challenge");
        // Taps the hint itself to be rid of it before the wheel is turned.
        game.Tap(PanelType.CHAPTER, "guideObj");
        Snap(game.TurnWheel(1), "hub-locked");
        Snap(game.TurnWheel(5), "hub-uncharted");
        Snap(game.Open(PanelType.UNLOCKSTAGE, -1).Wait(1), "isle-opened");
    }

    private void ShowVeteran()
    {
        using var game =
            Pilot.InHub(Options, $"passChapter {Ids.Stagechapter.Mossgrove}", $"addItem {ItemId.Gold} 8000");
        Snap(game.AwaitWheel(), "hub");
        Snap(game.Tap(PanelType.CHAPTER, "Pursuit").WaitFor(PanelType.PURSUIT), "pursuits");
        game.Tap(PanelType.PURSUIT, "Background1/Background2/Close").WaitUntilClosed(PanelType.PURSUIT);
        Snap(game.Tap(PanelType.CHAPTER, "Reward").WaitFor(PanelType.PASSLEVELREWARDS), "stage-rewards");
        game.Tap(PanelType.PASSLEVELREWARDS, "btnClose").WaitUntilClosed(PanelType.PASSLEVELREWARDS);
        // Hands the chapter module a login bonus directly, as though the server had just sent it,
        // because no step here would earn one.
        Modules.Chapter.onReceiveMsg(new MultiRewardLoginNotify { rewards = [new RewardInfo { type = 1, multiply = 2 }] });
        Snap(game, "hub-bonus");
        Snap(game.Open(PanelType.RETRY), "resume");
        game.Tap(PanelType.RETRY, "Cancel").WaitUntilClosed(PanelType.RETRY);

        // Granted in mid-session, so AwaitWheel must let the wheel settle before it is turned. The
        // two taps on Difficulty below then step to hard and on to heroic.
        game.Grant($"passChapter {Ids.Stagechapter.HeroicToadstoolHollow}");
        Snap(game.AwaitWheel().TurnWheel(3), "hub-frostmere");
        Snap(game.Tap(PanelType.CHAPTER, "Difficulty").TurnWheel(4), "hub-hard");
        Snap(game.Tap(PanelType.CHAPTER, "Difficulty").AwaitWheel(), "hub-heroic");
        game.Grant($"passChapter {Ids.Stagechapter.HeroicCinderKeep}");
        Snap(game.Open(PanelType.UNLOCKSTAGE, Ids.Stagechapter.HeroicCinderKeep), "all-isles-lit");
    }
}
