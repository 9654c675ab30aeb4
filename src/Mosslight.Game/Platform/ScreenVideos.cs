namespace Mosslight.Game.Platform;

/// <summary>
/// The rewarded videos of one screen. The host may report an abandoned video watched long afterwards, when the screen
/// has been left or shows something else; such an answer pays nothing. A screen calls <see cref="Forget"/> whenever it
/// shows anew and whenever it is left, and only answers to requests made since then come through.
/// </summary>
public sealed class ScreenVideos
{
    private int _showing;

    /// <summary>Every answer still awaited is void from now on.</summary>
    public void Forget() => _showing++;

    /// <inheritdoc cref="PlatformHelper.adVideo"/>
    public void Ask(Action<object[], bool> answer, params object[] param)
    {
        int showing = _showing;
        PlatformHelper.Inst.adVideo((back, isWatched) =>
        {
            if (showing == _showing) answer(back, isWatched);
        }, param);
    }

    /// <inheritdoc cref="PlatformHelper.RewardVideo"/>
    public void Reward(int placement, Action onWatched) => Ask((_, isWatched) =>
    {
        if (isWatched) onWatched();
    }, placement);
}
