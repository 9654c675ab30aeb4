namespace Mosslight.Piloting;

// Playing the lucky ball as a player does: firing when the crosshair lies on a balloon.
public sealed partial class Pilot
{
    private const string LuckySky = "ballObj/ballAreaObj";

    /// <summary>Waits until the crosshair covers a balloon, and fires.</summary>
    public Pilot FireAtBalloon(float seconds = Patience)
    {
        WaitUntil(() => IsOnBalloon, seconds, "the crosshair to cover a balloon");
        return Tap(PanelType.LUCKYBALL, "btnFire").Step();
    }

    /// <summary>Waits until the crosshair covers none, and fires.</summary>
    public Pilot FireAtSky()
    {
        WaitUntil(() => !IsOnBalloon, what: "the crosshair to leave the balloons");
        return Tap(PanelType.LUCKYBALL, "btnFire").Step();
    }

    /// <summary>Fires at balloons, and fetches bullets by video, until a prize is shown.</summary>
    public Pilot WinLuckyPrize(int shots = 40)
    {
        for (int shot = 0; shot < shots && !IsOpen(PanelType.ITEMPREVIEW); shot++)
        {
            if (Modules.LuckyBall.bulletNum <= 0)
            {
                Tap(PanelType.LUCKYBALL, "btnFire").Tap(PanelType.LUCKYBALL, "Tips/getBullet/btnGet");
                WaitUntil(() => Modules.LuckyBall.bulletNum > 0);
            }
            FireAtBalloon();
        }
        return WaitFor(PanelType.ITEMPREVIEW);
    }

    private bool IsOnBalloon
    {
        get
        {
            var aim = Find(PanelType.LUCKYBALL, $"{LuckySky}/aimObj");
            var balloons = Find(PanelType.LUCKYBALL, $"{LuckySky}/ballObjTable").Children;
            return aim.Active && balloons.Any(balloon => balloon.Get<BallItem>() is { } ball
                && ball.isInSelfArea(aim.LocalPosition.X, aim.LocalPosition.Y));
        }
    }
}
