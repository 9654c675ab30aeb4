namespace Mosslight.Game.Growth;

/// <summary>Rewards pop into view one after another, once their screen has opened, so that each is seen to arrive.</summary>
public static class RewardPop
{
    private const float FirstSeconds = 0.3f, SpacingSeconds = 0.06f, PopSeconds = 0.25f;

    /// <param name="order">The reward's place among those shown together, from 0.</param>
    public static void Play(SceneObject cell, int order)
    {
        cell.LocalScale = Vector3.Zero;
        cell.TweenScale(1, PopSeconds).Eased(Ease.Overshoot).Delayed(FirstSeconds + order * SpacingSeconds);
    }
}
