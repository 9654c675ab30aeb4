/*
 * Shows or hides the rim, with the heartbeat and the quieter music tied to it, and pulses its
 * opacity while shown. refreshHPWarnState switches all three together and Update moves the pulse;
 * whether the rim is active serves both as the on/off state.
 */
namespace Mosslight.Game.Chapter;

/// <summary>
/// The red rim that pulses, and the heartbeat that drowns the music, while the hero is close to falling.
/// </summary>
internal sealed class LowHealthWarning(Image rim)
{
    private const float StepMilliseconds = 200;
    private const float AlphaStep = 0.1f;
    private const float Faintest = 0.2f;
    private const float Strongest = 0.9f;
    private const float DuckedMusic = 0.2f;

    private float hpAlhpa = 1;
    private float alhpaTime;
    private bool isFading;

    private bool isAlhpa => rim.Object.Active;

    public void refreshHPWarnState(bool show)
    {
        isFading = show;
        // Repeated calls to show stop here, so the looping sound starts once, though they still
        // set the pulse fading.
        if (show == isAlhpa) return;
        rim.Object.Active = show;
        GamesManager.audioMgr.musicVolume = show ? DuckedMusic : 1;
        if (show)
        {
            Paint(1);
            GamesManager.audioMgr.PlaySound(GlobalConfig.hpyujingsound, isLoop: true);
        }
        else
        {
            GamesManager.audioMgr.StopSound(GlobalConfig.hpyujingsound);
        }
    }

    public void Update(float deltaTime)
    {
        if (!isAlhpa || (alhpaTime -= deltaTime) > 0) return;
        Paint(hpAlhpa + (isFading ? -AlphaStep : AlphaStep));
        // Turns the pulse round at its ends: from 1 down by 0.1 to about 0.2, then up to about 0.9
        // and down again.
        isFading = isFading ? hpAlhpa > Faintest : hpAlhpa >= Strongest;
    }

    private void Paint(float alpha)
    {
        (hpAlhpa, alhpaTime) = (alpha, StepMilliseconds);
        rim.Color = Color.White.Faded(alpha);
    }
}
