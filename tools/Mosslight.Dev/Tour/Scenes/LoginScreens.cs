/*
 * Launches a fresh game for each situation and disposes of it before the next, because the channel
 * is fixed in the options at launch and a stopped server would spoil later scenes. The first three
 * sessions cover the plain login, the loss of the server and the terms with their consent; the
 * last two show what the host itself puts on the screen.
 */
namespace Mosslight.Dev;

/// <summary>
/// The title screen on three kinds of channel, and after the server was lost; what the host shows, and the unlock pop-up.
/// </summary>
public sealed class LoginScreens : TourScene
{
    public override void Play()
    {
        using (var game = Pilot.Launch(Options))
        {
            Snap(game.WaitUntilClosed(PanelType.LOGOANI), "login");
            Snap(game.Grant("skipGuide").TryLogIn(password: "wrong").Wait(0.3f), "login-refused");
        }
        using (var game = Pilot.InHub(Options).StopServer().Step())
        {
            // The new name does not matter: the message only gives the client something to send,
            // so that it notices the server is gone.
            Modules.Player.sendReNameMsg("Lost");
            Snap(game.WaitFor(PanelType.RECONNECT).Wait(GlobalConfig.reconnectTime / 1000 + 0.1f), "server-lost-reconnecting");
            // The time for all the attempts in seconds, plus 2 to spare: 3 attempts of 4000 ms
            // would give 14. Only when they are used up does the login panel come back.
            var patience = GlobalConfig.reconnect * GlobalConfig.reconnectTime / 1000 + 2;
            Snap(game.WaitFor(PanelType.LOGIN, seconds: patience).Wait(0.5f), "server-lost-login");
            Snap(game.TryLogIn().Wait(2), "server-lost-unreachable");
        }
        using (var game = Pilot.Launch(Options with { Channel = PlatformType.KELPA }))
        {
            Snap(game.WaitUntilClosed(PanelType.LOGOANI), "login-terms");
            Snap(game.Tap(PanelType.LOGIN, "objTips/btnCloseTips").Tap(PanelType.LOGIN, "btnAgree"), "login-consent");
        }
        using (var game = Pilot.Launch(Options with { Channel = PlatformType.COSTREL }))
        {
            Snap(game.Wait(1), "host-splash");
        }
        using (var game = Pilot.InHub(Options with { Channel = PlatformType.SARNET }))
        {
            PlatformHelper.Inst.adVideo(null, AdvertisePointTypeType.ADDIAMOND);
            Snap(game.Wait(2), "host-video");
            PlatformHelper.Inst.adBanner(AdvertisePointTypeType.ADSETTINGBANNER, 1);
            // Waits for the length of a whole video, on top of the 2 s already passed, so that the
            // banner is seen without the video over it.
            Snap(game.Wait(Desktop.Adverts.VideoSeconds), "host-banner");
            // Takes the banner away again, so that it does not show in the pop-up's picture.
            PlatformHelper.Inst.adBanner(AdvertisePointTypeType.ADSETTINGBANNER, 0);
            Snap(game.Open(PanelType.UNLOCKTIPS, UnlockIdType.EVOLUTION).Wait(1), "feature-unlocked");
        }
    }
}
