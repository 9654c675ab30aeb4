namespace Mosslight.Game.Growth;

/// <summary>Spins a reward out of its box to its place, and lets it bob there.</summary>
public sealed class ItemRewardAni : Behaviour
{
    private const string Sparkle = "fx_ui_baoxiang";
    private const float FlightSeconds = 0.3f;
    private const float BobSeconds = 2;

    /// <summary>Degrees a second.</summary>
    private const float Spin = 2000;

    private bool isRotate;
    private Vector3 tarPos;
    private Vector3 restScale = Vector3.One;
    private Tween? itemTween;
    private float moveDis = 100;

    /// <param name="moveDis">How high it bobs.</param>
    public void setData(float moveDis) => this.moveDis = moveDis;

    /// <param name="tarPos">
    /// A local position, from which it bobs up to twice its height and the height given to <see cref="setData"/>: the
    /// higher its place, the higher it bobs.
    /// </param>
    public void playAni(Vector3 tarPos)
    {
        if (!isRotate) restScale = Object.LocalScale;
        (isRotate, this.tarPos) = (true, tarPos);
        Object.Active = true;
        Object.SetVisible(Sparkle, true);
        itemTween?.Cancel();
        itemTween = Object.TweenLocalPosition(tarPos, FlightSeconds).OnComplete(Arrive);
        GamesManager.audioMgr.PlaySound(SoundId.RewardFlies);
    }

    public void dispose()
    {
        if (itemTween == null) return;
        itemTween.Cancel();
        itemTween = null;
        Object.SetVisible(Sparkle, false);
    }

    protected override void OnUpdate()
    {
        if (!isRotate) return;
        Object.LocalRotation *= Geometry.Yaw(Spin * World.Clock.Delta);
        // The reward is a card with its face on both sides: turned away, it is drawn the right way round, not in mirror
        // image, so its picture and its count read at every turn.
        bool isTurnedAway = Vector3.Transform(Vector3.UnitX, Object.LocalRotation).X < 0;
        Object.LocalScale = restScale with { X = isTurnedAway ? -restScale.X : restScale.X };
    }

    private void Arrive()
    {
        isRotate = false;
        (Object.LocalRotation, Object.LocalScale) = (Quaternion.Identity, restScale);
        itemTween = Object.TweenLocalPosition(tarPos + new Vector3(0, tarPos.Y + moveDis, 0), BobSeconds)
            .Eased(Ease.Linear)
            .Looped(backAndForth: true);
    }
}
