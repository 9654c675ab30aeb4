/*
 * Runs the game on different platform channels and checks what each asks of its host, what it
 * sends to the server and what it tells the caller of an advert. WatchedHost stands between game
 * and desktop host and notes the calls, while the answers list collects the results of rewarded
 * videos. AskForVideo clears both that list and the pilot's log, so what is asserted after it
 * belongs to the latest video. Strings sent to callBackHandler play the part of a host reporting
 * back.
 */
using Mosslight.Desktop;

namespace Mosslight.Game.Tests;

public sealed class ChannelTests
{
    private const int Placement = AdvertisePointTypeType.ADENDCHAPTER;

    private readonly List<string> answers = [];

    [Theory]
    [InlineData(PlatformType.HALVERN, "screenAdapation")]
    [InlineData(PlatformType.BRANTLE, "screenAdapation deviceInfo")]
    [InlineData(PlatformType.QUORRA, "screenAdapation thirdInit deviceInfo thirdInit")]
    [InlineData(
        PlatformType.COSTREL,
        "screenAdapation findViewById thirdInit thirdLogin deviceInfo thirdLogout thirdInit")]
    [InlineData(
        PlatformType.KELPA,
        "screenAdapation thirdInit thirdLogin deviceInfo onBackPressed thirdLogout thirdInit")]
    [InlineData(PlatformType.SARNET), InlineData(PlatformType.CORRANHOLD), InlineData(PlatformType.FENNIC)]
    [InlineData(PlatformType.TOLVA), InlineData(PlatformType.DROVEL), InlineData(PlatformType.CORRAN_IOS)]
    public void Every_channel_logs_in_and_out_and_asks_its_host_only_what_it_should(
        int channel,
        string calls = "screenAdapation thirdInit thirdLogin deviceInfo thirdLogout thirdInit")
    {
        var host = new WatchedHost();
        // Escape is pressed on every channel, but only KELPA's expected calls show it, as
        // onBackPressed.
        using var game = Pilot.InHub(new PilotOptions { Channel = channel, Host = host }).PressKey(Key.Escape);
        // Kept from before the logout, to prove below that a restarted game logs in to the same
        // account.
        int account = PlayerModule.roleGuid;
        PlatformHelper.Inst.logout();
        game.WaitFor(PanelType.LOGIN);

        // RunOnUiThread is left out of the comparison, so the rows list just the calls that ask
        // something of the host.
        Assert.Equal(calls, string.Join(' ', host.Calls.Where(call => call != HostMethod.RunOnUiThread)));
        Assert.Equal(channel != PlatformType.HALVERN, ConnectionTests.SentIds(game).Contains(PhoneInfoReq.msgCode));
        game.Restart().LogIn();
        Assert.Equal(account, PlayerModule.roleGuid);
    }

    [Theory]
    [InlineData(PlatformType.SARNET, true)]
    [InlineData(PlatformType.COSTREL, false)]
    public void A_video_can_be_abandoned_and_then_watched(int channel, bool tellsOfAbandoning)
    {
        using var game = Pilot.InHub(new PilotOptions { Channel = channel });

        // Closing the video and then waiting its full length shows that no late reward follows.
        game.Tap(AskForVideo(game).Child("Close")).Wait(Adverts.VideoSeconds);
        // Both channels let the player abandon a video, but only SARNET calls back with False; on
        // COSTREL the caller hears nothing.
        Assert.Equal(tellsOfAbandoning ? ["1002 7 False"] : [], answers);
        Assert.Equal([AdStartReq.msgCode], ConnectionTests.SentIds(game));

        // Tapping the picture reports a click without ending the video. The reward, and AdOkReq
        // with it, comes once the video has run its length; the extra second puts the check past
        // that moment.
        game.Tap(AskForVideo(game).Child("Picture")).Wait(Adverts.VideoSeconds + 1);
        Assert.Equal(["1002 7 True"], answers);
        Assert.Equal([AdStartReq.msgCode, AdClickReq.msgCode, AdOkReq.msgCode], ConnectionTests.SentIds(game));
        Assert.Null(Adverts.Instance.Video);
    }

    [Theory]
    [InlineData("adVideoEnd#0", false)]
    [InlineData("adVideoEnd#2", true)]
    public void A_host_ends_a_video_with_0_when_abandoned_and_any_other_word_when_watched(string end, bool isWatched)
    {
        using var game = Pilot.OnEmptyStage(new() { Channel = PlatformType.SARNET });
        AskForVideo(game);
        // The word before # names the callback and the rest is its argument: 0 means abandoned,
        // while 2 counts as watched.
        GameMain.Instance.callBackHandler(end);
        Assert.Equal([$"{Placement} 7 {isWatched}"], answers);
        Assert.Equal(isWatched, ConnectionTests.SentIds(game.Step()).Contains(AdOkReq.msgCode));

        // The host repeats itself: a watched video has been paid, an abandoned one is told again.
        game.Logged.Clear();
        GameMain.Instance.callBackHandler(end);
        // A second adVideoEnd#0 adds another False, making two answers; a second adVideoEnd#2 adds
        // none, so one remains and no further AdOkReq is sent.
        Assert.Equal(isWatched ? 1 : 2, answers.Count);
        Assert.DoesNotContain(AdOkReq.msgCode, ConnectionTests.SentIds(game.Step()));
    }

    [Theory]
    [InlineData(PlatformType.HALVERN, 1)]
    [InlineData(PlatformType.BRANTLE, 0)]
    [InlineData(PlatformType.WENDRA, 0)]
    public void Without_adverts_a_video_is_granted_at_once_or_never(int channel, int granted)
    {
        using var game = Pilot.OnEmptyStage(new() { Channel = channel });
        PlatformHelper.Inst.RewardVideo(Placement, () => answers.Add("watched"));
        // Counted before any frame runs, so HALVERN's grant must come inside the call itself. The
        // wait below shows that the others don't grant it late and HALVERN doesn't grant it twice.
        Assert.Equal(granted, answers.Count);

        game.Wait(Adverts.VideoSeconds + 1);
        Assert.Equal(granted, answers.Count);
        Assert.Empty(ConnectionTests.SentIds(game));
    }

    [Theory]
    [InlineData(
        AdvertiseTypeType.ADBANNER,
        "thirdAdBannerAdd 1,thirdAdBannerAdd 0,thirdAdBannerAdd 1,thirdAdBannerAdd 0")]
    [InlineData(AdvertiseTypeType.ADINSERTINGSCREEN, "thirdAdInterval")]
    public void A_panels_advert_follows_it_and_reports_a_tap(int kind, string calls)
    {
        var host = new WatchedHost();
        using var game = Pilot.InHub(new PilotOptions { Channel = PlatformType.SARNET, Host = host });
        var panel = GamesManager.uiMgr.OpenUI(PanelType.RECONNECT)!;
        // The panel is opened and closed once just to get hold of its row. The advert is then set
        // on that row, so it takes effect at the next opening, after the noted calls are cleared.
        panel.close();
        (panel.PanelConf.adtype, panel.PanelConf.adid) = (kind, AdvertisePointTypeType.ADSETTINGBANNER);
        host.Calls.Clear();

        // Only one of the two exists, depending on the kind of advert: a banner or a poster.
        game.Open(panel.PanelId).Tap((Adverts.Instance.Banner ?? Adverts.Instance.Poster)!.Child("Picture")).Step();
        GamesManager.uiMgr.ShowOrHideWnd(panel, isShow: false);
        GamesManager.uiMgr.ShowOrHideWnd(panel, isShow: true);
        panel.close();

        // A banner is added on opening, removed on hiding, added on showing and removed on
        // closing, hence 1, 0, 1, 0. A poster is asked for once, and showing the panel again does
        // not repeat it.
        Assert.Equal(calls, string.Join(',', host.Calls));
        Assert.Contains(AdClickReq.msgCode, ConnectionTests.SentIds(game));
        Assert.Null(Adverts.Instance.Banner);
    }

    [Theory]
    [InlineData("1_66.7", "", 0.95f)]
    [InlineData("0_66.7", "screenAdapation#0", 1)]
    [InlineData("1_tall", "screenAdapation", 1)]
    [InlineData("", "screenAdapation#133.4", 0.9f)]
    [InlineData("", "screenAdapation#1334", 1)]
    [InlineData("1_5000", "", 1)]
    [InlineData("1", "login#a#b", 1)]
    [InlineData("1", "adVideoEnd#1", 1)]
    public void A_notch_shortens_the_screen_and_stray_strings_do_nothing(string notch, string callback, float free)
    {
        using var game = Pilot.OnEmptyStage(new() { Channel = PlatformType.SARNET, Host = new WatchedHost(notch) });
        GameMain.Instance.callBackHandler(callback);

        // The free share is one minus the notch over the screen's height of 1334: 66.7 gives 1 -
        // 0.05 = 0.95, and 133.4 gives 0.9. A leading 0, a word in place of the number, or a notch
        // as high as the screen or higher leaves it at 1.
        Assert.Equal(free, AdapterCamera.notchOffsetY, precision: 4);
        Assert.Empty(ConnectionTests.SentIds(game.Step()));
    }

    private SceneObject AskForVideo(Pilot game)
    {
        answers.Clear();
        game.Logged.Clear();
        // The callback is noted as placement, the 7 passed here, and whether the video was
        // watched, for example "1002 7 True".
        PlatformHelper.Inst.adVideo((back, seen) => answers.Add($"{back[0]} {back[1]} {seen}"), Placement, 7);
        game.WaitUntil(() => Adverts.Instance.Video != null);
        return Adverts.Instance.Video!;
    }

    /// <summary>The desktop's host, with a note of every call and a notch of the test's choosing.</summary>
    private sealed class WatchedHost(string notch = "") : IPlatformHost
    {
        private readonly DesktopHost host = new();

        public List<string> Calls { get; } = [];

        /// <summary>
        /// Notes the call before answering it. A banner call keeps its first argument, which tells
        /// adding (1) from removing (0). The notch is answered from the constructor's string, and
        /// the rest goes to the desktop host.
        /// </summary>
        public object? Call(string method, params object?[] arguments)
        {
            Calls.Add(method == HostMethod.Banner ? $"{method} {arguments[0]}" : method);
            return method == HostMethod.MeasureNotch ? notch : host.Call(method, arguments);
        }

        /// <summary>
        /// New and Static pass straight through and are not noted, so Calls holds only what came
        /// through Call.
        /// </summary>
        public IHostObject? New(string className, params object?[] arguments) => host.New(className, arguments);

        public object? Static(string className, string member, params object?[] arguments) =>
            host.Static(className, member, arguments);
    }
}
