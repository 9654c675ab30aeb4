namespace Mosslight.Game.Ui;

/// <summary>
/// A reel: a vertical list that its screen rolls up to a fixed stop. No scroll area may move its content.
/// </summary>
public class LoopView : LoopScrollView
{
    private const float ReelSpeed = 5;
    private const float ReelStop = 3660;

    [RunTimeOnly] public float tarPosY;
    [RunTimeOnly] public float offsetPosY;

    /// <summary>Units a millisecond.</summary>
    [RunTimeOnly] public float speed;

    [RunTimeOnly] public float initOffsetPosY;

    /// <summary>One step, in milliseconds. It may pass the stop; the next step settles on it.</summary>
    public void onUpdate(float deltaTime)
    {
        offsetPosY = _content.Offset.Y;
        if (offsetPosY >= tarPosY)
        {
            MoveTo(tarPosY);
            return;
        }
        MoveTo(offsetPosY + speed * deltaTime);
        OnValueChange(default);
    }

    public void resetInitOffset() => MoveTo(initOffsetPosY);

    protected override void onInit() => (speed, tarPosY, initOffsetPosY) = (ReelSpeed, ReelStop, _content.Offset.Y);

    private void MoveTo(float y) => _content.Offset = _content.Offset with { Y = y };
}
